using Tavolen.Game.Core;
using Tavolen.Game.Core.Messages;

namespace Tavolen.Game.Tutorials.Events;

/// <summary>
/// Keeps the kitchen's tips: on the first run after installation it sets them all to not completed, and once a
/// run it reads which the player has seen and lets the others listen on the bus.
/// </summary>
public sealed class EventManager : KeptController<EventManager>
{
    /// <summary>1 once the first run's reset has run.</summary>
    public const string FirstTimeKey = "FirstTimeInitGameEvent";

    private bool quiet;

    public List<GameEvent> registerEvents { get; } = TipEvents.Create();

    /// <summary>The once-a-run start-up has run.</summary>
    public bool hasInit { get; private set; }

    /// <summary>
    /// Keeps every tip from showing, without recording any, for tools and tests that look at the rest of the
    /// kitchen. Set before or after the start-up; the basket's hint of level 1-2 keeps quiet too. Cleared, the
    /// tips not yet seen listen again.
    /// </summary>
    public bool Quiet
    {
        get => quiet;
        set
        {
            quiet = value;
            if (value)
            {
                registerEvents.ForEach(e => MessageManager.Find()?.RemoveSubcriber(e.messageType, e));
            }
            else if (hasInit)
            {
                registerEvents.Where(e => !e.isCompleted).ToList().ForEach(e => e.Register());
            }
        }
    }

    /// <summary>Reads each tip's completion and subscribes the rest; only a run's first call does anything.</summary>
    public void InitiateGameEvent()
    {
        if (hasInit)
        {
            return;
        }

        hasInit = true;
        registerEvents.ForEach(e => e.UnRegister());
        registerEvents.ForEach(e => e.LoadFromJson());
        registerEvents.Where(e => !e.isCompleted && !Quiet).ToList().ForEach(e => e.Register());
    }

    /// <summary>The game has no background mode to ask for; the first run's reset is all that starting does.</summary>
    protected override void OnRegistered()
    {
        if (Runtime.Preferences.GetInt(FirstTimeKey) == 1)
        {
            return;
        }

        registerEvents.ForEach(e => e.Reset());
        Runtime.Preferences.SetInt(FirstTimeKey, 1);
    }
}
