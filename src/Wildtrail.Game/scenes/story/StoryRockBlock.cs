/*
 * Builds the two boulders of the rock block and returns them as a list, without creating a
 * road-check zone. Each is placed by turning a road-relative offset by the yaw from
 * StoryRoadBlocks.RoadYaw and adding it to RockBlock. Names, sizes and places match the boulders
 * that StoryRoadBlocks.Build makes for mission index 2.
 */
using System.Numerics;
using Wildtrail.Engine;
using static Wildtrail.Game.Scenes.StoryLevelLayout;
using static Wildtrail.Game.Scenes.StoryParts;
using static Wildtrail.Game.Scenes.StoryRoadBlocks;

namespace Wildtrail.Game.Scenes;

/// <summary>The rock section's road block.</summary>
public static class StoryRockBlock
{
    /// <summary>Two boulders that rolled down onto the road.</summary>
    public static List<GameObject> Build(LevelContext level, StoryPalette palette, int usableLayer)
    {
        var road = MathUtil.FromEuler(0f, RoadYaw(RockBlock), 0f);
        (Vector3 offset, float radius)[] rocks = [(new Vector3(-1.2f, 0f, -0.5f), 0.75f), (new Vector3(1.3f, 0f, 0.6f), 0.6f)];
        var result = new List<GameObject>();
        for (int i = 0; i < rocks.Length; i++)
        {
            var (offset, radius) = rocks[i];
            var at = Vector3.Transform(offset, road);
            // The first boulder has yaw 0 and the second 37 degrees, whatever the road's
            // direction; only their positions follow the road. The 0.8 factor matches half the box
            // height, 0.48 for the 0.6 boulder.
            var rock = Prop(level.World, "Boulder_" + (i + 1), level.OnGround(RockBlock.X + at.X, RockBlock.Y + at.Z, radius * 0.8f), 37f * i);
            rock.Tag = Tags.Obstacle;
            Shape(rock, "Stone", Primitive.Sphere, i == 0 ? palette.Boulder : palette.BoulderDark, Vector3.Zero, new Vector3(radius * 2.1f, radius * 1.8f, radius * 2f));
            Shape(rock, "Lichen", Primitive.Sphere, palette.Moss, new Vector3(0.1f, radius * 0.7f, 0f), new Vector3(radius * 0.9f, radius * 0.35f, radius * 0.8f));
            // A flat-bottomed box, so a boulder stays where it fell until the van shoves it.
            Box(rock, Vector3.Zero, new Vector3(radius * 1.8f, radius * 1.6f, radius * 1.8f));
            Body(rock, mass: 160f);
            result.Add(rock);
        }
        return result;
    }
}
