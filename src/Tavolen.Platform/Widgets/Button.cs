namespace Tavolen.Platform.Widgets;

/// <summary>A tap area that runs its click handlers when tapped.</summary>
public sealed class Button : Pressable
{
    /// <summary>Runs when the button is tapped: released over it, without a drag, while interactable.</summary>
    public event Action? OnClick;

    protected override void Clicked() => OnClick?.Invoke();
}
