using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Core.Audio;

/// <summary>Gives a button its click sound; bind <see cref="OnClick"/> to the button.</summary>
public sealed class ButtonClickAudio : Component
{
    /// <summary>The sound id of the click.</summary>
    public string btnClickAudio { get; set; } = Sounds.Click;

    public void OnClick() => AudioController.Instance.PlaySfx(Runtime.Sounds.Get(btnClickAudio));
}
