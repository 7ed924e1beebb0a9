using Tavolen.Game.Core.Config;
using Tavolen.Game.Core.Levels;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Tests.Kitchen;

/// <summary>Hands a level to the kitchen as the menus would, once the hand-off has registered itself.</summary>
internal sealed class HandOverLevel(LevelData level) : Component
{
    protected override void Start() => GetComponent<LevelDataController>()!.currentLevel = level;
}
