using Wildtrail.Engine;
using Wildtrail.Packages.Vehicles;

namespace Wildtrail.Game.Scenes;

/// <summary>Builds the story level's pick-ups, road blocks, mission zones and the story managers.
/// Runs after the ground, the player rig, the van and the HUD; any of those still missing is left unwired.</summary>
public static class StoryContent
{
    /// <summary>The story's energy budget. A bar lasts a little over sixteen minutes: a newcomer who follows the
    /// objectives, finding the way and fumbling the van's turns as newcomers do, eats at the camp fire after the opening
    /// and reaches the end of the road on that one meal; one who dawdles still runs out.</summary>
    public const float MaxEnergy = 100f;
    public const float EnergyPerSecond = 0.1f;

    public static void Build(LevelContext level)
    {
        // Usable things are what the look ray may hit; trigger volumes sit where the ray never looks.
        const int usableLayer = Layers.Interactable;
        const int triggerLayer = Layers.IgnoreRaycast;
        var palette = new StoryPalette();

        var interaction = AddInteraction(level, usableLayer);
        if (level.OnFootRoot is not null) StoryInteractionHud.Build(level.OnFootRoot, interaction, level.Van?.GetComponent<VehicleEnterExit>());
        StoryPickups.Build(level, palette, usableLayer);
        StoryCampCooking.Build(level, palette, usableLayer);
        var (missionObstacles, zones) = StoryRoadBlocks.Build(level, palette, usableLayer, triggerLayer);
        StoryRoadTriggers.Build(level, triggerLayer);
        StoryVanReset.Wire(level, zones, missionObstacles);
        StoryGun.Build(level);
        StoryLocations.Build(level);

        if (level.Energy is { } energy)
        {
            energy.maxEnergy = MaxEnergy;
            energy.energyDecreasePerSecond = EnergyPerSecond;
        }

        var managers = level.World.CreateObject("StoryManagers");
        managers.AddComponent<SaveSystem>();
        var missions = managers.AddComponent<MissionManager>();
        missions.player = level.Player?.Transform;
        missions.holt = level.Van?.Transform;
        missions.taskCompletedPanel = level.TaskCompletePanel;
        level.TaskCompletePanel?.AddComponent<TaskPanelHudRestore>();
        missions.missionObstacles = missionObstacles;
        HudPieces.KeepMarkersClear(level);
    }

    private static PlayerInteraction? AddInteraction(LevelContext level, int usableLayer)
    {
        if (level.Player is null) return null;
        var interaction = level.Player.AddComponent<PlayerInteraction>();
        interaction.interactDistance = 3f;
        // Scenery on the default layer (the tent's walls) blocks the look ray, so nothing is used through a wall;
        // trigger zones sit on "Ignore Raycast" and never block it.
        interaction.interactLayer = (1 << usableLayer) | (1 << Layers.Default);
        interaction.playerCamera = level.PlayerCamera;
        return interaction;
    }
}
