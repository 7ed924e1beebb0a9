using System.Numerics;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Store.Offers;

/// <summary>Puts a small picture at a button's left and moves its text aside, so long words never cover it.</summary>
public static class IconButton
{
    private const float IconSize = 0.62f;
    private const float Margin = 0.3f;

    public static Button Add(Button button, string art)
    {
        var half = button.Size.X / 2f;
        var face = button.Face ?? button.Node;
        UiKit.Picture(UiKit.Child(face, "Icon", -half + Margin + (IconSize / 2f), 0.08f), art, new Vector2(IconSize));
        if (face.GetComponentInChildren<Label>(includeInactive: true) is { } label)
        {
            var shift = (IconSize + Margin) / 2f;
            label.Node.LocalPosition += new Vector3(shift, 0f, 0f);
            label.Box = new Vector2(label.Box.X - (2f * shift), label.Box.Y);
        }

        return button;
    }
}
