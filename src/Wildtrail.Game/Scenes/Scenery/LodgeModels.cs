/*
 * Assembles the lodge from primitive shapes under one object, in local coordinates with the front
 * towards +Z, so the yaw given to Lodge turns all of it together. Heights build up from
 * FloorHeight and WallHeight, and depths from HalfDepth, so a changed constant moves the parts
 * that hang on it. Shape calls give the visible parts, while separate Solid calls give the walls
 * and the meat rack their solid boxes.
 */
using System.Numerics;
using Wildtrail.Engine;
using static Wildtrail.Game.Scenes.SceneryParts;

namespace Wildtrail.Game.Scenes;

/// <summary>The hunting master's log lodge: log walls, a pitched roof with a chimney, a porch with a rail and
/// steps along its forward axis, a door, windows, a trophy board and a meat rack beside it.</summary>
public static class LodgeModels
{
    /// <summary>
    /// Half sizes run to the middle of the logs; the logs are 0.5 thick, so the outer faces lie
    /// 0.25 further out, at 5.25 and 3.45.
    /// </summary>
    public const float HalfWidth = 5f;
    public const float HalfDepth = 3.2f;
    private const float WallHeight = 3f;
    private const float PorchDepth = 2.2f;
    private const float FloorHeight = 0.45f;

    private static readonly Material Roof = new(new Color(0.30f, 0.18f, 0.14f));
    private static readonly Material Window = new(new Color(0.95f, 0.82f, 0.5f)) { Emission = new Color(0.55f, 0.38f, 0.16f) };
    private static readonly Material Chimney = new(new Color(0.48f, 0.45f, 0.42f));

    public static GameObject Lodge(GameObject parent, SceneryPalette palette, Vector3 ground, float yaw)
    {
        var lodge = Root(parent.World, "Lodge", ground, yaw, parent.Transform);
        // Log courses: alternating shades read as stacked logs from afar.
        for (int course = 0; course < 6; course++)
        {
            // Six courses 0.5 apart have centres from 0.7 to 3.2, so the logs fill 0.45 to 3.45,
            // exactly the wall height above the floor. A changed WallHeight needs a matching
            // number of courses.
            float y = FloorHeight + 0.25f + course * 0.5f;
            var wood = course % 2 == 0 ? palette.Wood : palette.WeatheredWood;
            // A cylinder's length is its Y size, so the turn of 90 degrees about Z lays it along
            // X. The extra 0.5 carries the log through the corner to the outer face of the side
            // logs.
            Shape(lodge, "LogBack", Primitive.Cylinder, wood, new Vector3(0f, y, -HalfDepth), new Vector3(0.5f, HalfWidth * 2f + 0.5f, 0.5f), new Vector3(0f, 0f, 90f));
            Shape(lodge, "LogFront", Primitive.Cylinder, wood, new Vector3(0f, y, HalfDepth), new Vector3(0.5f, HalfWidth * 2f + 0.5f, 0.5f), new Vector3(0f, 0f, 90f));
            for (int side = -1; side <= 1; side += 2)
                Shape(lodge, "LogSide", Primitive.Cylinder, wood, new Vector3(side * HalfWidth, y, 0f), new Vector3(0.5f, HalfDepth * 2f + 0.5f, 0.5f), new Vector3(90f, 0f, 0f));
        }
        // One box fills the whole house from 0.45 to 3.45, so there is no inside to enter.
        Solid(lodge, new Vector3(0f, WallHeight / 2f + FloorHeight, 0f), new Vector3(HalfWidth * 2f + 0.5f, WallHeight, HalfDepth * 2f + 0.5f));

        float rise = 1.9f;
        // The 0.6 is the eaves' reach beyond the wall line: 1.9 up over 3.8 across gives about
        // 26.6 degrees and a panel about 4.25 long.
        float slope = MathF.Atan2(rise, HalfDepth + 0.6f) * MathUtil.Rad2Deg;
        float panel = MathF.Sqrt(rise * rise + (HalfDepth + 0.6f) * (HalfDepth + 0.6f));
        for (int side = -1; side <= 1; side += 2)
            Shape(lodge, "Roof", Primitive.Box, Roof, new Vector3(0f, FloorHeight + WallHeight + rise / 2f, side * (HalfDepth + 0.6f) / 2f),
                new Vector3(HalfWidth * 2f + 1.2f, 0.14f, panel + 0.1f), new Vector3(side * -slope, 0f, 0f));
        for (int side = -1; side <= 1; side += 2)
        {
            // The panel is a square turned on its corner, whose half diagonal is about 3.5. The
            // group's Y scale then squashes it to a half height of 1.9, the roof's rise. That
            // scale must sit on the parent, because on the box itself it would act before the
            // turn. The lower half of the diamond sinks behind the logs.
            var gable = Group(lodge, "Gable", new Vector3(side * HalfWidth, FloorHeight + WallHeight, 0f), new Vector3(1f, rise / (HalfDepth + 0.3f), 1f));
            Shape(gable, "Panel", Primitive.Box, palette.WeatheredWood, Vector3.Zero, new Vector3(0.3f, (HalfDepth + 0.3f) * 1.41f, (HalfDepth + 0.3f) * 1.41f), new Vector3(45f, 0f, 0f));
        }
        // Reaches from 3.75 to 6.35, which is 1 above the gable tips at 5.35.
        Shape(lodge, "Chimney", Primitive.Box, Chimney, new Vector3(HalfWidth - 1.4f, FloorHeight + WallHeight + 1.6f, -1.2f), new Vector3(0.8f, 2.6f, 0.8f));

        // The logs' outer face is at HalfDepth + 0.25, so the door, windows and shutters are set
        // just far enough out to show in front of it.
        Shape(lodge, "Door", Primitive.Box, palette.DarkBark, new Vector3(0f, FloorHeight + 1.05f, HalfDepth + 0.27f), new Vector3(1.1f, 2.1f, 0.08f));
        for (int side = -1; side <= 1; side += 2)
        {
            Shape(lodge, "Window", Primitive.Box, Window, new Vector3(side * 2.8f, FloorHeight + 1.6f, HalfDepth + 0.27f), new Vector3(1.2f, 0.9f, 0.05f));
            // The second side term moves the shutter outward from its window: the pane ends at 3.4
            // and the shutter starts at 3.425.
            Shape(lodge, "Shutter", Primitive.Box, palette.DarkBark, new Vector3(side * 2.8f + side * 0.8f, FloorHeight + 1.6f, HalfDepth + 0.29f), new Vector3(0.35f, 1f, 0.05f));
        }

        // The deck's top is level with FloorHeight, and its back edge meets the logs' outer face.
        // The step below begins where the deck ends.
        Shape(lodge, "Porch", Primitive.Box, palette.Wood, new Vector3(0f, FloorHeight - 0.1f, HalfDepth + PorchDepth / 2f + 0.25f), new Vector3(HalfWidth * 2f, 0.2f, PorchDepth));
        Shape(lodge, "Step", Primitive.Box, palette.WeatheredWood, new Vector3(0f, 0.12f, HalfDepth + PorchDepth + 0.55f), new Vector3(2.2f, 0.24f, 0.6f));
        for (int side = -1; side <= 1; side += 2)
        {
            var post = new Vector3(side * (HalfWidth - 0.2f), FloorHeight + 1.2f, HalfDepth + PorchDepth + 0.15f);
            Shape(lodge, "Post", Primitive.Cylinder, palette.Bark, post, new Vector3(0.2f, 2.6f, 0.2f));
            // Each rail runs from 1.5 to 4.9 out from the middle, which leaves an opening 3 wide
            // for the step of 2.2.
            Shape(lodge, "Rail", Primitive.Box, palette.Wood, new Vector3(side * (HalfWidth * 0.5f + 0.7f), FloorHeight + 0.8f, HalfDepth + PorchDepth + 0.15f),
                new Vector3(HalfWidth - 1.6f, 0.1f, 0.1f));
        }
        Shape(lodge, "PorchRoof", Primitive.Box, Roof, new Vector3(0f, FloorHeight + 2.55f, HalfDepth + PorchDepth / 2f + 0.3f),
            new Vector3(HalfWidth * 2f + 0.4f, 0.1f, PorchDepth + 0.6f), new Vector3(-8f, 0f, 0f));

        // A board of antlers over the door: the master's trophies.
        Shape(lodge, "TrophyBoard", Primitive.Box, palette.DarkBark, new Vector3(0f, FloorHeight + 2.55f, HalfDepth + 0.3f), new Vector3(0.9f, 0.5f, 0.08f));
        // The side factor mirrors both place and tilt, so the two antlers come out as a matching
        // pair.
        for (int side = -1; side <= 1; side += 2)
        {
            Shape(lodge, "Antler", Primitive.Cylinder, palette.CutWood, new Vector3(side * 0.28f, FloorHeight + 2.95f, HalfDepth + 0.36f), new Vector3(0.05f, 0.6f, 0.05f), new Vector3(0f, 0f, side * -30f));
            Shape(lodge, "Tine", Primitive.Cylinder, palette.CutWood, new Vector3(side * 0.42f, FloorHeight + 2.95f, HalfDepth + 0.36f), new Vector3(0.04f, 0.3f, 0.04f), new Vector3(0f, 0f, side * 20f));
        }
        // The rack's middle is at X -7.2 and its near leg at -6.1, clear of the wall's outer face
        // at -5.25. Its feet use the lodge's own ground height.
        MeatRack(lodge, palette, new Vector3(-HalfWidth - 2.2f, 0f, HalfDepth));
        return lodge;
    }

    /// <summary>A wooden frame where the day's game hangs.</summary>
    private static void MeatRack(GameObject lodge, SceneryPalette palette, Vector3 at)
    {
        var rack = Group(lodge, "MeatRack", at, Vector3.One);
        for (int side = -1; side <= 1; side += 2)
            Shape(rack, "Leg", Primitive.Cylinder, palette.Bark, new Vector3(side * 1.1f, 1f, 0f), new Vector3(0.14f, 2f, 0.14f));
        Shape(rack, "Beam", Primitive.Cylinder, palette.Bark, new Vector3(0f, 2f, 0f), new Vector3(0.12f, 2.5f, 0.12f), new Vector3(0f, 0f, 90f));
        // The hides hang at -0.7, 0 and 0.7 with tilts of -4, 0 and 4 degrees.
        for (int i = 0; i < 3; i++)
            Shape(rack, "Hide", Primitive.Box, palette.CanvasDark, new Vector3(-0.7f + i * 0.7f, 1.35f, 0f), new Vector3(0.45f, 1.1f, 0.06f), new Vector3(0f, 0f, (i - 1) * 4f));
        // A single box closes the whole frame, so nobody walks between the legs under the beam.
        Solid(rack, new Vector3(0f, 1f, 0f), new Vector3(2.4f, 2f, 0.4f));
    }
}
