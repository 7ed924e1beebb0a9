/*
 * Covers the settings panel and the text, link and notice services behind it. Tests that need the
 * panel start on the map and go through OpenSettings, while those on number format and mail links
 * call the runtime directly in a bare game. What must survive a restart is checked by starting a
 * second game on the same data folder. Notices are read through the Notice helper, which gives
 * null once nothing is shown.
 */
using Tavolen.Driver;
using Tavolen.Game.Core.Audio;
using Tavolen.Game.Menus.Settings;
using Tavolen.Platform.Services;

namespace Tavolen.Game.Tests.Menus;

/// <summary>The settings panel: music and language switches, thousands marks, links and their notices.</summary>
public sealed class SettingsTests
{
    [Fact]
    public void The_music_switch_goes_through_the_audio_controller_and_the_language_applies_at_once_and_is_kept()
    {
        var data = MenuGame.WonFirstLevel();
        // The block disposes of the first game before another is started on the same folder, so
        // the later checks see only what was stored.
        using (var game = MenuGame.Start(data))
        {
            OpenSettings(game);
            var music = game.AllOf<Platform.Widgets.Toggle>().Single(t => t.Node.Tag == "Music");
            game.TapAt(Platform.Input.PointerSpace.PixelOf(music.Node));
            using (game.Runtime.Enter())
            {
                Assert.False(AudioController.Instance.Music);
            }

            game.Tap("Languages");
            game.RunFor(0.5);
            game.Tap("Deutsch");
            game.RunFor(0.2);
            Assert.Equal("German", game.Runtime.Text.CurrentLanguage);
            // The label is already on screen when the language changes, so its new text shows that
            // open panels are translated without being reopened.
            var title = game.AllOf<Platform.Widgets.Label>().First(l => l.TextKey == "settings");
            Assert.Equal("Einstellungen", title.DisplayedText);
        }

        // No language is passed in the options, so German can only come from the data folder.
        using var again = GameDriver.Start(new DriverOptions { Data = data });
        Assert.Equal("German", again.Runtime.Text.CurrentLanguage);
        using (again.Runtime.Enter())
        {
            Assert.False(AudioController.Instance.Music);
        }
    }

    [Theory]
    [InlineData("English", "48,210")]
    [InlineData("Spanish", "48.210")]
    [InlineData("German", "48.210")]
    public void Counts_mark_thousands_as_the_language_does(string language, string shown)
    {
        using var game = GameDriver.Start(new DriverOptions { Language = language });
        Assert.Equal(shown, game.Runtime.Text.Count(48210));
        Assert.Equal("7", game.Runtime.Text.Count(7));
    }

    [Fact]
    public void Without_a_store_id_or_support_address_the_links_give_a_notice_and_the_rating_is_kept()
    {
        using var game = MenuGame.Start(MenuGame.WonFirstLevel());
        OpenSettings(game);
        game.Tap("Contact us");
        Assert.Equal("Mail to support is not set up yet.", Notice(game));

        game.Tap("Rate us");
        game.RunFor(0.5);
        game.Tap("Star5");
        game.Tap("Rate");
        Assert.Equal("The store page is not set up yet.", Notice(game));
        // The rating is stored even though the store page could not be opened.
        Assert.Equal(5, game.Runtime.Preferences.GetInt(RateUsController.RatingKey));
        game.RunFor(2);
        Assert.Null(Notice(game));
    }

    /// <summary>
    /// A raw "&amp;" would begin a new field of the mail link and "#" would cut it off, so they
    /// become %26 and %23, and a space becomes %20.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("a&b#c d", "a%26b%23c%20d")]
    public void The_user_id_is_escaped_in_the_mail_link(string userId, string escaped)
    {
        var address = new Dictionary<string, string> { [SupportLinks.SupportMailSetting] = "help@example.org" };
        using var game = GameDriver.Start(new DriverOptions { Settings = GameSettings.From(address) });
        var expected = "mailto:help@example.org?subject=Tavolen%20Wendmoor%20Feedback_id_" + escaped
            + "&body=Here%20is%20some%20thoughts";
        Assert.Equal(expected, SupportLinks.MailLink(game.Runtime, userId));
    }

    [Fact]
    public void A_second_notice_replaces_the_first_and_stays_its_full_time_on_real_time()
    {
        using var game = MenuGame.Start(MenuGame.WonFirstLevel());
        using (game.Runtime.Enter())
        {
            // With the time scale at zero, game time stands still, so a notice that still vanishes
            // must be timed on real time.
            game.Runtime.Clock.TimeScale = 0f;
            NoticeUI.Instance.ShowNotice("first");
        }

        game.RunFor(1);
        using (game.Runtime.Enter())
        {
            NoticeUI.Instance.ShowNotice("second");
        }

        game.RunFor(1);
        // The second notice came at 1 s and is checked at 2 s and 2.6 s. Had it kept the first
        // one's timer, it would be gone by 2 s, since a notice lasts less than 1.6 s.
        Assert.Equal("second", Notice(game));
        game.RunFor(0.6);
        Assert.Null(Notice(game));
    }

    private static void OpenSettings(GameDriver game)
    {
        game.Tap("Menu");
        game.RunFor(0.6);
        game.Tap("Settings");
        game.RunFor(0.5);
    }

    private static string? Notice(GameDriver game) => game.AllOf<NoticeUI>().Single().Shown;
}
