/*
 * Turns a tap on an ingredient tray into a load for one machine. Configure reads the entry, links
 * the machines and wires the tap to AddIngredient; Start then reads the kitchen state once to
 * settle whether the tray is unlocked and what it shows. AddIngredient relies on that stored
 * unlock flag and resting scale, so a tap does nothing until Start has found the ingredient
 * unlocked.
 */
using System.Numerics;
using Tavolen.Game.Kitchen.Layout;
using Tavolen.Game.Kitchen.Machines;
using Tavolen.Game.Tutorials.Tips;
using Tavolen.Platform.Drawing;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Kitchen.Stations;

/// <summary>A tray of one ingredient: a tap loads the first idle machine of its list.</summary>
public sealed class IngredientHolder : Component, IKitchenStation
{
    /// <summary>The ingredient id.</summary>
    public int id { get; set; }

    public IReadOnlyList<string> sprites { get; set; } = [];

    public Machine[] machines { get; set; } = [];

    public string? clickAudio { get; set; } = KitchenSfx.MachineLoad;

    public bool isEvent { get; set; }

    public Vector2 originScale { get; set; } = Vector2.One;

    public bool isIngredientUnlocked { get; set; }

    public SpriteRenderer? spriteRenderer { get; set; }

    public bool isRes3Cake { get; set; }

    /// <summary>A part of the room shown only while the ingredient is unlocked.</summary>
    public Node? machineExtends { get; set; }

    /// <summary>The basket's hint of level 1-2 while it is open.</summary>
    public WaterFoodTutorialPanel? handTut { get; set; }

    public void Configure(StationEntry entry, KitchenBuild build)
    {
        id = entry.id;
        isEvent = entry.Flag("isEvent");
        isRes3Cake = entry.Flag("isRes3Cake");
        sprites = entry.Art("sprites");
        machines = build.Links<Machine>(entry, "machines");
        // Linked as a plain Component because only its node is used; with no link it stays null
        // and Start skips it.
        machineExtends = build.Links<Component>(entry, "machineExtends").FirstOrDefault()?.Node;
        spriteRenderer = StationLook.AddPicture(Node, entry, sprites.FirstOrDefault());
        StationLook.AddTap(this, entry, AddIngredient);
    }

    protected override void Start()
    {
        // Taken before any bounce, so that each bounce starts from and returns to the true resting
        // scale even when quick taps overlap.
        originScale = Node.LocalScale;
        isIngredientUnlocked = KitchenState.IsIngredientUnlocked(id, isEvent);
        if (isIngredientUnlocked)
        {
            spriteRenderer ??= Node.GetComponentInChildren<SpriteRenderer>();
            // When no picture is found for the level, the one set in Configure stays.
            spriteRenderer?.ArtId = KitchenState.ByLevel(sprites, KitchenState.IngredientLevel(id, isEvent))
                ?? spriteRenderer.ArtId;
        }
        else if (Node.Children.Count > 0)
        {
            // Configure adds the picture as a child node, so hiding the child leaves the tray's
            // own node active.
            Node.Children[0].SetActive(false);
        }

        if (isRes3Cake)
        {
            machineExtends?.SetActive(isIngredientUnlocked);
        }

        if (HolderHint.IsDue(this))
        {
            StartRoutine(HolderHint.Show(this));
        }
    }

    /// <summary>Loads the first active machine of the list that takes the ingredient.</summary>
    public void AddIngredient()
    {
        if (!isIngredientUnlocked)
        {
            return;
        }

        StationBounce.Play(this, originScale, "Holder");
        KitchenSfx.Play(Runtime, clickAudio);
        foreach (var machine in machines)
        {
            // The order of the list is the order of preference. A hidden machine is skipped before
            // FillIngredent is called, and the first true ends the loop, so one tap loads at most
            // one machine; if all refuse, the tap has still bounced and sounded.
            if (machine.Node.ActiveInHierarchy && machine.FillIngredent())
            {
                return;
            }
        }
    }
}
