/*
 * Accepts input at all times inside a box one unit wide and high, and throws from OnPress; drag
 * and release do nothing, so the press alone fails.
 */
using System.Numerics;
using Tavolen.Platform.Input;
using Tavolen.Platform.Scenes;

namespace Tavolen.Platform.Tests.Input;

/// <summary>A target whose press handler is broken.</summary>
internal sealed class ThrowingTarget : Component, ITapTarget
{
    public bool AcceptsInput => true;

    public bool HitTest(Vector2 localPoint) => PointerSpace.InsideBox(localPoint, Vector2.One);

    public void OnPress(PointerInfo pointer) => throw new InvalidOperationException("broken button");

    public void OnDrag(PointerInfo pointer)
    {
    }

    public void OnRelease(PointerInfo pointer)
    {
    }
}
