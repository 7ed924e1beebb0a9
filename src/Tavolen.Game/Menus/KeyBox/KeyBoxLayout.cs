using System.Numerics;
using Tavolen.Game.Menus.Levels;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Menus.KeyBox;

/// <summary>Builds the key box of a list row and the key that flies into it.</summary>
public static class KeyBoxLayout
{
    private static readonly Vector2 BoxSize = new(2.1f, 1.94f);
    private static readonly Vector2 CounterSize = new(1.9f, 0.62f);
    private const float KeySize = 0.9f;

    public static KeyBoxBtnController Build(Node row, Vector2 at, LevelSelectController list)
    {
        var face = Face(row, at, "KeyBox");
        return face.Node.AddComponent(new KeyBoxBtnController
        {
            Button = face.Button,
            Picture = face.Picture,
            Counter = face.Counter,
            KeyTarget = face.KeyTarget,
            KeyAnimator = face.KeyAnimator,
            BoxAnimator = face.BoxAnimator,
            List = list,
        });
    }

    /// <summary>Draws a key box at its place in the row, tagged for finding; its controller is added after.</summary>
    public static KeyBoxFace Face(Node row, Vector2 at, string tag)
    {
        var node = UiKit.Child(row, "KeyBox", at.X, at.Y + 0.1f);
        node.Tag = tag;
        var face = UiKit.Child(node, "Face");
        var boxAnimator = face.AddComponent(new Animator { PlayOnEnable = BuiltInClips.Appear });
        var button = MenuUi.WithFeedback(node.AddComponent(new Button { Size = BoxSize, Face = face }));
        var picture = UiKit.Picture(face, LevelArt.BoxClosed, BoxSize);
        button.Graphic = picture;
        var target = UiKit.Child(face, "KeyTarget", -0.55f, -0.95f);
        var keyIcon = UiKit.Child(target, "KeyIcon");
        var keyAnimator = keyIcon.AddComponent(new Animator());
        UiKit.Picture(keyIcon, LevelArt.Key, new Vector2(0.78f));
        var pill = UiKit.Child(face, "Count", 0.25f, -0.95f);
        UiKit.Picture(pill, "ui/pill", CounterSize, 30f);
        var counter = UiKit.Text(UiKit.Child(pill, "Text", 0.15f, 0.02f), "0/0", 38f, UiKit.White,
            new Vector2(1.35f, 0.5f));
        target.SetAsLastSibling();
        return new KeyBoxFace(node, button, picture, counter, target, keyAnimator, boxAnimator);
    }

    /// <summary>The key that leaves a won level's button; it is placed and flown by the box.</summary>
    public static Node FlyingKey(Node parent)
    {
        var key = UiKit.Child(parent, "FlyingKey");
        key.AddComponent(new Animator());
        UiKit.Picture(key, LevelArt.Key, new Vector2(KeySize));
        return key;
    }
}
