using Tavolen.Game.Core.Messages;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Kitchen.Machines;

/// <summary>
/// The grill: its sausage goes into the food already on a plate, and it shows on the grill meanwhile. A grill
/// drawn by a rig shows the product itself and goes back to its empty look once the product has left; a plain
/// grill shows its first child as the product.
/// </summary>
public sealed class SausageMachine : PlateMachine
{
    protected override string LoadClip => "lv1";

    protected override string ReadyClip => "lv2";

    protected override string? EmptiedClip => "idle";

    /// <summary>The product picture on the grill: the first child of the machine.</summary>
    private Node? Product => Node.Children.Count > 0 ? Node.Children[0] : null;

    public bool IsMachineStandby() => state == MachineStates.Standby;

    protected override void SetLook() => Product?.SetActive(false);

    protected override void OnLoaded() => Product?.SetActive(true);

    protected override void OnEmptied() => Product?.SetActive(false);

    protected override bool Deliver()
    {
        foreach (var plate in plates)
        {
            if (plate.Node.ActiveInHierarchy && plate.AddIngredient(foodId))
            {
                return true;
            }
        }

        return false;
    }

    protected override void Burn()
    {
        if (KitchenState.ConditionType == 1)
        {
            state = MachineStates.Burned;
            MessageManager.Find()?.SendMessage(new Message(TavolenMessageType.OnConditionViolate,
                [1, Node.Position, this]));
            Level.GameController.Find()?.OnFoodBurned(foodId);
            ShowBurned();
            return;
        }

        base.Burn();
    }
}
