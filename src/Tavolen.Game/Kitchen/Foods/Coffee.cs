namespace Tavolen.Game.Kitchen.Foods;

/// <summary>An inert food: it takes no topping and leaves its plate on the first tap without being served.</summary>
public sealed class Coffee : Food
{
    public override Food? MergeFood(int id) => null;

    public override bool OnClick() => true;

    protected override Food CreateCopy() => new Coffee();
}
