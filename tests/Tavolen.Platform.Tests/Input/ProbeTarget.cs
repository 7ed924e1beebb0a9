/*
 * Turns pointer callbacks into plain words in Events, in arrival order, so a test can compare a
 * whole gesture with one list. Size and Open decide whether the dispatcher finds it.
 */
using System.Numerics;
using Tavolen.Platform.Input;
using Tavolen.Platform.Scenes;

namespace Tavolen.Platform.Tests.Input;

/// <summary>A box target that writes down what the dispatcher told it.</summary>
internal sealed class ProbeTarget : Component, ITapTarget, IHoverTarget
{
    public Vector2 Size { get; set; } = new(2f, 2f);

    public bool Open { get; set; } = true;

    public List<string> Events { get; } = [];

    public PointerInfo Last { get; private set; }

    public bool AcceptsInput => Open;

    public bool HitTest(Vector2 localPoint) => PointerSpace.InsideBox(localPoint, Size);

    public void OnPress(PointerInfo pointer) => Note("press", pointer);

    /// <summary>
    /// Updates only Last and adds nothing to Events, so an expected list stays the same however
    /// many frames a drag lasts.
    /// </summary>
    public void OnDrag(PointerInfo pointer) => Last = pointer;

    public void OnRelease(PointerInfo pointer) => Note(pointer.IsOver ? "release over" : "release off", pointer);

    public void OnHover(bool over) => Events.Add(over ? "enter" : "leave");

    private void Note(string what, PointerInfo pointer)
    {
        Events.Add(what);
        Last = pointer;
    }
}
