/*
 * Builds the settings panel hidden, and reopens that same panel at each Init. Build lays out the
 * rows and buttons, then joins their events to the component's handlers; Init opens the popup and
 * copies the audio controller's state into the two switches. A switch change goes straight back to
 * the audio controller, while the buttons open further panels on the same overlay or follow a
 * link. Init stops the map's panning and the popup's Closed event allows it again, so the two must
 * stay paired.
 */
using System.Numerics;
using Tavolen.Game.Core.Audio;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Menus.Map;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Menus.Settings;

/// <summary>
/// The settings panel: music and effects switches, languages, rating, contact and, when a newer version is
/// published, a link to it. The map stays still while it is open.
/// </summary>
public sealed class SettingPanelController : Component
{
    private static readonly Vector2 CardSize = new(10.4f, 8.2f);
    private static readonly Vector2 RowLabelBox = new(4.4f, 0.9f);
    private static readonly Vector2 WideButton = new(4.4f, 1.15f);
    private const float RowLabelX = -1.9f;
    private const float SwitchX = 2.6f;
    private const float MusicY = 2.5f;
    private const float SfxY = 1.4f;
    private const float FirstButtonRowY = 0f;
    private const float SecondButtonRowY = -1.45f;
    private const float ThirdButtonRowY = -2.9f;
    /// <summary>
    /// Used with both signs for the two columns: centres 4.8 apart and buttons 4.4 wide leave a gap
    /// of 0.4.
    /// </summary>
    private const float ButtonColumnX = 2.4f;
    private const float RowTextSize = 48f;

    public required MenuPopup settingPanel { get; init; }

    public required Toggle musicSlider { get; init; }

    public required Toggle sfxSlider { get; init; }

    /// <summary>
    /// The parent of the update button's node, not the button itself, so switching it off hides the
    /// button with it.
    /// </summary>
    public required Node newVersionNotification { get; init; }

    public required Node Overlay { get; init; }

    public required ZoomResController Zoomer { get; init; }

    /// <summary>Builds the panel hidden under the overlay.</summary>
    public static SettingPanelController Build(Node overlay, ZoomResController zoomer)
    {
        var parts = MenuUi.Panel(overlay, "settings", "Settings", CardSize);
        // Init calls Open on this one popup again and again, so it has to outlast a close.
        var popup = MenuPopup.For(parts, keep: true);
        var body = parts.Body;
        var music = Row(body, MusicY, "music", "Music");
        var sfx = Row(body, SfxY, "sound_effects", "Sound effects");
        var languages = Button(body, -ButtonColumnX, FirstButtonRowY, "languages", "Languages");
        var rate = Button(body, ButtonColumnX, FirstButtonRowY, "rate_us", "Rate us");
        var contact = Button(body, -ButtonColumnX, SecondButtonRowY, "contact_us", "Contact us");
        var update = Button(body, ButtonColumnX, SecondButtonRowY, "new_version", "New version");
        var account = Button(body, 0f, ThirdButtonRowY, "account_button", "Account");
        var panel = parts.Root.AddComponent(new SettingPanelController
        {
            settingPanel = popup,
            musicSlider = music,
            sfxSlider = sfx,
            Overlay = overlay,
            Zoomer = zoomer,
            newVersionNotification = update.Node.Parent!,
        });
        music.Changed += panel.OnMusicSlideValueChanged;
        sfx.Changed += panel.OnSfxSlideValueChanged;
        languages.OnClick += panel.OnClickLanguageBtn;
        rate.OnClick += panel.OnClickRateUs;
        contact.OnClick += panel.OnClickContactUs;
        update.OnClick += panel.OnClickNewVersion;
        account.OnClick += () => Store.Account.AccountPanel.Spawn(overlay);
        // Hooked to Closed rather than done in OnClickClose, so panning returns whichever way the
        // popup raises that event.
        popup.Closed += () => zoomer.PanAllowed = true;
        parts.Root.SetActive(false);
        return panel;
    }

    /// <summary>Opens the panel with the switches showing the audio controller's settings.</summary>
    public void Init()
    {
        settingPanel.Open();
        // A true result from CheckVersion hides the button and false shows it; it is asked again
        // at each opening.
        newVersionNotification.SetActive(!DataController.Instance.CheckVersion());
        AudioController.Instance.PlaySfx(Runtime.Sounds.Get(Sounds.PopUp));
        // Row creates both switches on, so the real values are copied in here. If setting IsOn
        // raises Changed, the handler only writes back the value just read.
        musicSlider.IsOn = AudioController.Instance.Music;
        sfxSlider.IsOn = AudioController.Instance.SFX;
        Zoomer.PanAllowed = false;
    }

    public void OnMusicSlideValueChanged(bool on) => AudioController.Instance.Music = on;

    public void OnSfxSlideValueChanged(bool on) => AudioController.Instance.SFX = on;

    public void OnClickLanguageBtn() => LanguagesPanel.Spawn(Overlay);

    /// <summary>
    /// Forced, because Spawn otherwise returns null once a rating of 5 is stored and the button
    /// would do nothing.
    /// </summary>
    public void OnClickRateUs() => RateUsController.Spawn(Overlay, forceSpawn: true);

    /// <summary>
    /// Skips the feedback panel and goes straight to the mail link; with no address set or no link
    /// opener, a notice shows instead.
    /// </summary>
    public void OnClickContactUs() => FeedbackController.OnClickSendEmail(Runtime);

    public void OnClickNewVersion() => SupportLinks.OpenOrExplain(Runtime, SupportLinks.StoreLink(Runtime),
        "no_store_page", "The store page is not set up yet.");

    public void OnClickClose() => settingPanel.Close();

    /// <summary>
    /// The English text is also the row's node name and the switch's tag: "Music" gives "MusicRow"
    /// and the tag "Music", so rewording a label changes those too.
    /// </summary>
    private static Toggle Row(Node body, float y, string key, string english)
    {
        var row = UiKit.Child(body, english + "Row", 0f, y);
        var label = MenuUi.Text(UiKit.Child(row, "Label", RowLabelX, 0f), key, english, RowTextSize, UiKit.Ink,
            RowLabelBox, outline: false);
        label.Horizontal = Platform.Text.HorizontalAlign.Left;
        var toggle = UiKit.Switch(UiKit.Child(row, "SwitchAt", SwitchX, 0f), isOn: true);
        toggle.Node.Tag = english;
        return toggle;
    }

    private static Button Button(Node body, float x, float y, string key, string english) =>
        MenuUi.SecondaryButton(UiKit.Child(body, english + "At", x, y), key, english, WideButton);
}
