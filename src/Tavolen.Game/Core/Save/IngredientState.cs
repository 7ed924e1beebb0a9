namespace Tavolen.Game.Core.Save;

/// <summary>The upgrade level of one ingredient.</summary>
public sealed class IngredientState
{
    public int id;
    public int level;

    public IngredientState()
    {
    }

    public IngredientState(int id, int level)
    {
        this.id = id;
        this.level = level;
    }
}
