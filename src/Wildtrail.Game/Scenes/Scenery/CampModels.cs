/*
 * Builds the camp's props out of primitives. A public builder makes a root at the given ground
 * point and yaw, hangs primitive shapes under it in the root's local metres, and returns the root.
 * Where the prop should block, Solid adds simple boxes, which are coarser than the visible shapes.
 * Tent relies on Rope for its guy lines, and Rope on FromUpTo to aim them; SupplyTable relies on
 * Crate. No state is kept between calls, so a builder can be called repeatedly and in any order.
 */
using System.Numerics;
using Wildtrail.Engine;
using static Wildtrail.Game.Scenes.SceneryParts;

namespace Wildtrail.Game.Scenes;

/// <summary>The camp's furniture: the tent, the fire ring and seats, the log pile, the supply table and lanterns.</summary>
public static class CampModels
{
    /// <summary>
    /// Half the width at ground level; with the height it fixes the roof's angle and panel length,
    /// so the roof, back wall and ropes follow a change here.
    /// </summary>
    public const float TentHalfWidth = 2.1f;
    public const float TentHeight = 2.8f;
    public const float TentDepth = 3.6f;

    /// <summary>An A-frame tent whose open front faces along its forward axis; its floor is clear so the player
    /// can walk in. The roof and the back block; the entrance does not.</summary>
    public static GameObject Tent(GameObject parent, SceneryPalette palette, Vector3 ground, float yaw)
    {
        var tent = Root(parent.World, "Tent", ground, yaw, parent.Transform);
        // Lean of a roof panel from the vertical: atan2(2.1, 2.8) is about 36.9 degrees. The panel
        // length below is the hypotenuse, 3.5, so each panel runs from the ground edge at x = 2.1
        // up to the ridge at 2.8.
        float slope = MathF.Atan2(TentHalfWidth, TentHeight) * MathUtil.Rad2Deg;
        float panel = MathF.Sqrt(TentHalfWidth * TentHalfWidth + TentHeight * TentHeight);
        for (int side = -1; side <= 1; side += 2)
        {
            // The centre lies halfway between ground edge and ridge. The sign of side mirrors both
            // the offset and the tilt, so the two panels lean towards each other; the extra 0.12
            // of length closes the joint at the ridge.
            var roof = Shape(tent, side < 0 ? "RoofLeft" : "RoofRight", Primitive.Box, side < 0 ? palette.Canvas : palette.CanvasDark,
                new Vector3(side * TentHalfWidth / 2f, TentHeight / 2f, 0f), new Vector3(0.06f, panel + 0.12f, TentDepth),
                new Vector3(0f, 0f, side * slope));
            // The collider sits on the scaled and tilted panel itself, so a unit box already has
            // the panel's size and slope.
            Solid(roof, Vector3.Zero, new Vector3(1f, 1f, 1f));
            // Guy ropes from the front and back corners of each panel out to pegs.
            for (int end = -1; end <= 1; end += 2)
            {
                var peg = new Vector3(side * (TentHalfWidth + 0.9f), 0.05f, end * (TentDepth / 2f + 0.6f));
                // The fractions 0.35 and 0.65 add up to 1, which puts the rope's upper end on the
                // panel's slope: at height 1.82 the roof is 0.735 from the middle. Change them
                // together or the rope leaves the canvas.
                var top = new Vector3(side * TentHalfWidth * 0.35f, TentHeight * 0.65f, end * TentDepth / 2f);
                Rope(tent, palette, top, peg);
            }
        }

        // The back wall: a square turned on its corner, stretched to the roof's slope.
        var back = Group(tent, "BackWall", new Vector3(0f, 0f, -TentDepth / 2f + 0.04f), new Vector3(TentHalfWidth / TentHeight, 1f, 1f));
        // The turned square has a half diagonal of 2.8, so its top corner meets the ridge and its
        // lower half is underground. The group's x scale of 0.75 then pulls the side corners in to
        // 2.1. That squeeze must sit on the parent, because a shape's own scale applies before its
        // rotation.
        Shape(back, "Panel", Primitive.Box, palette.CanvasDark, Vector3.Zero,
            new Vector3(TentHeight * MathF.Sqrt(2f), TentHeight * MathF.Sqrt(2f), 0.05f), new Vector3(0f, 0f, 45f));
        // An upright box stands in for the triangle: 3.36 wide and 2.24 high, starting at the
        // ground.
        Solid(tent, new Vector3(0f, TentHeight * 0.4f, -TentDepth / 2f), new Vector3(TentHalfWidth * 1.6f, TentHeight * 0.8f, 0.15f));

        // Cylinders stand along y, so a length goes in the y scale and a quarter turn about x lays
        // the pole along the tent's depth.
        Shape(tent, "Ridge", Primitive.Cylinder, palette.Wood,
            new Vector3(0f, TentHeight + 0.02f, 0f), new Vector3(0.07f, TentDepth + 0.3f, 0.07f), new Vector3(90f, 0f, 0f));
        Shape(tent, "BackPole", Primitive.Cylinder, palette.Wood,
            new Vector3(0f, TentHeight / 2f, -TentDepth / 2f - 0.1f), new Vector3(0.07f, TentHeight + 0.1f, 0.07f));
        // Front flaps rolled up and tied at the sides of the entrance.
        for (int side = -1; side <= 1; side += 2)
            Shape(tent, "FlapRoll", Primitive.Cylinder, palette.Canvas,
                new Vector3(side * TentHalfWidth * 0.55f, TentHeight * 0.42f, TentDepth / 2f + 0.05f), new Vector3(0.16f, TentHeight * 0.75f, 0.16f),
                new Vector3(0f, 0f, side * slope));
        // Reaches from the back wall at z = -1.8 to z = 2.0, which is 0.2 beyond the entrance.
        Shape(tent, "Groundsheet", Primitive.Box, palette.Groundsheet,
            new Vector3(0f, 0.02f, 0.1f), new Vector3(TentHalfWidth * 1.8f, 0.04f, TentDepth + 0.2f));
        Shape(tent, "Bedroll", Primitive.Cylinder, palette.CanvasDark,
            new Vector3(-TentHalfWidth * 0.5f, 0.14f, -TentDepth * 0.25f), new Vector3(0.28f, 0.9f, 0.28f), new Vector3(0f, 0f, 90f));
        Shape(tent, "Pillow", Primitive.Box, palette.Rope,
            new Vector3(TentHalfWidth * 0.45f, 0.1f, -TentDepth * 0.35f), new Vector3(0.5f, 0.14f, 0.32f));
        return tent;
    }

    /// <summary>A ring of stones and an ash bed around the fire spot; the middle stays free for the cooking station.</summary>
    public static GameObject FireRing(GameObject parent, SceneryPalette palette, Vector3 ground)
    {
        var ring = Root(parent.World, "CampFireRing", ground, 0f, parent.Transform);
        Shape(ring, "Ash", Primitive.Cylinder, palette.Ash, new Vector3(0f, 0.01f, 0f), new Vector3(1.8f, 0.03f, 1.8f));
        const int stones = 11;
        for (int i = 0; i < stones; i++)
        {
            float a = i * MathF.Tau / stones;
            // The remainder cycles through 0, 1, 2, giving sizes 0.32, 0.40 and 0.48 so that
            // neighbours differ without random numbers.
            float size = 0.32f + 0.08f * ((i * 7) % 3);
            // Turning each stone by the negative of its ring angle keeps the same side towards the
            // fire all the way round.
            Shape(ring, "Stone", Primitive.Sphere, palette.Stone[i % palette.Stone.Length],
                new Vector3(MathF.Cos(a) * 1.05f, 0.06f, MathF.Sin(a) * 1.05f), new Vector3(size * 1.3f, size * 0.75f, size),
                new Vector3(0f, -a * MathUtil.Rad2Deg, 0f));
        }
        return ring;
    }

    /// <summary>A log lying on its side to sit on, with a collider.</summary>
    public static GameObject LogSeat(GameObject parent, SceneryPalette palette, Vector3 ground, float yaw, float length)
    {
        var seat = Root(parent.World, "LogSeat", ground, yaw, parent.Transform);
        Shape(seat, "Log", Primitive.Cylinder, palette.Bark, new Vector3(0f, 0.22f, 0f), new Vector3(0.44f, length, 0.44f), new Vector3(0f, 0f, 90f));
        for (int end = -1; end <= 1; end += 2)
            Shape(seat, "Cut", Primitive.Cylinder, palette.CutWood,
                new Vector3(end * length / 2f, 0.22f, 0f), new Vector3(0.38f, 0.02f, 0.38f), new Vector3(0f, 0f, 90f));
        // The box belongs to the unrotated root, so the length goes on x here, while the log shape
        // has it on y before its turn.
        Solid(seat, new Vector3(0f, 0.22f, 0f), new Vector3(length, 0.44f, 0.44f));
        return seat;
    }

    /// <summary>Firewood stacked in a pyramid between two stakes.</summary>
    public static GameObject LogPile(GameObject parent, SceneryPalette palette, Vector3 ground, float yaw)
    {
        var pile = Root(parent.World, "LogPile", ground, yaw, parent.Transform);
        const float r = 0.17f, length = 2.4f;
        // Each row has one log fewer than the row below, which shifts it by half a spacing and
        // drops its logs into the gaps underneath.
        int[] rows = [4, 3, 2];
        for (int row = 0; row < rows.Length; row++)
        for (int i = 0; i < rows[row]; i++)
        {
            // Centres the row on z = 0 with 2.05 radii between logs, leaving a sliver of space.
            // Row 0 lies at about -0.52, -0.17, 0.17 and 0.52, row 1 at -0.35, 0 and 0.35.
            float z = (i - (rows[row] - 1) / 2f) * r * 2.05f;
            float y = r + row * r * 1.75f;
            // The small x shift of -0.08, 0 or 0.08 makes the ends uneven; the cut face below
            // repeats it to stay on its log's end.
            Shape(pile, "Log", Primitive.Cylinder, (row + i) % 2 == 0 ? palette.Bark : palette.DarkBark,
                new Vector3(((row + i) % 3 - 1) * 0.08f, y, z), new Vector3(r * 2f, length, r * 2f), new Vector3(0f, 0f, 90f));
            Shape(pile, "Cut", Primitive.Cylinder, palette.CutWood,
                new Vector3(length / 2f + ((row + i) % 3 - 1) * 0.08f, y, z), new Vector3(r * 1.8f, 0.02f, r * 1.8f), new Vector3(0f, 0f, 90f));
        }
        for (int end = -1; end <= 1; end += 2)
        for (int side = -1; side <= 1; side += 2)
            Shape(pile, "Stake", Primitive.Cylinder, palette.WeatheredWood,
                new Vector3(end * length * 0.38f, 0.55f, side * 0.5f), new Vector3(0.08f, 1.1f, 0.08f));
        Solid(pile, new Vector3(0f, 0.45f, 0f), new Vector3(length, 0.9f, 1.1f));
        return pile;
    }

    /// <summary>A folding table with supply crates beside it.</summary>
    public static GameObject SupplyTable(GameObject parent, SceneryPalette palette, Vector3 ground, float yaw)
    {
        var table = Root(parent.World, "SupplyTable", ground, yaw, parent.Transform);
        Shape(table, "Top", Primitive.Box, palette.Wood, new Vector3(0f, 0.78f, 0f), new Vector3(1.6f, 0.06f, 0.8f));
        for (int x = -1; x <= 1; x += 2)
        for (int z = -1; z <= 1; z += 2)
            Shape(table, "Leg", Primitive.Box, palette.WeatheredWood, new Vector3(x * 0.7f, 0.38f, z * 0.32f), new Vector3(0.06f, 0.76f, 0.06f));
        Shape(table, "Kettle", Primitive.Cylinder, palette.Metal, new Vector3(-0.45f, 0.92f, 0.1f), new Vector3(0.22f, 0.22f, 0.22f));
        Shape(table, "Mug", Primitive.Cylinder, palette.Canvas, new Vector3(0.5f, 0.86f, -0.12f), new Vector3(0.1f, 0.12f, 0.1f));
        // Covers the table from the ground to 0.8 as one block, so the space between the legs is
        // closed too.
        Solid(table, new Vector3(0f, 0.4f, 0f), new Vector3(1.6f, 0.8f, 0.8f));

        Crate(table, palette.CrateWood, new Vector3(1.35f, 0f, 0.15f), 0.7f, 12f);
        // Its base height of 0.7 equals the size of the crate before it, so it stands on top;
        // change the two together.
        Crate(table, palette.OliveCrate, new Vector3(1.3f, 0.7f, 0.15f), 0.5f, -8f);
        Crate(table, palette.CrateWood, new Vector3(-1.4f, 0f, -0.1f), 0.6f, 30f);
        return table;
    }

    /// <summary>A lantern hanging from a post, with a warm point light.</summary>
    public static GameObject Lantern(GameObject parent, SceneryPalette palette, Vector3 ground, float yaw)
    {
        var lantern = Root(parent.World, "Lantern", ground, yaw, parent.Transform);
        Shape(lantern, "Post", Primitive.Cylinder, palette.WeatheredWood, new Vector3(0f, 0.9f, 0f), new Vector3(0.08f, 1.8f, 0.08f));
        Shape(lantern, "Arm", Primitive.Box, palette.WeatheredWood, new Vector3(0f, 1.75f, 0.2f), new Vector3(0.05f, 0.05f, 0.45f));
        Shape(lantern, "Glass", Primitive.Cylinder, palette.LanternGlow, new Vector3(0f, 1.52f, 0.38f), new Vector3(0.14f, 0.2f, 0.14f));
        Shape(lantern, "Cap", Primitive.Cone, palette.Metal, new Vector3(0f, 1.67f, 0.38f), new Vector3(0.2f, 0.1f, 0.2f));
        // The light gets an object of its own inside the glass, made directly because it has no
        // mesh; that is why it is marked static by hand.
        var glow = parent.World.CreateObject("Light", lantern.Transform);
        glow.IsStatic = true;
        glow.Transform.LocalPosition = new Vector3(0f, 1.5f, 0.38f);
        var light = glow.AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Color = new Color(1f, 0.74f, 0.42f);
        light.Intensity = 0.7f;
        light.Range = 6f;
        // Only the post blocks, at twice its visible thickness; the arm and the glass have no
        // collider here.
        Solid(lantern, new Vector3(0f, 0.9f, 0f), new Vector3(0.16f, 1.8f, 0.16f));
        return lantern;
    }

    /// <summary>
    /// The position is the middle of the crate's base; half the size is added to lift the box's
    /// centre. The collider is a unit box because the crate's own scale supplies the size.
    /// </summary>
    private static void Crate(GameObject parent, Material wood, Vector3 position, float size, float yaw)
    {
        var crate = Shape(parent, "Crate", Primitive.Box, wood, position + new Vector3(0f, size / 2f, 0f), new Vector3(size, size, size), new Vector3(0f, yaw, 0f));
        Solid(crate, Vector3.Zero, Vector3.One);
    }

    /// <summary>
    /// Stretches a cylinder between the two points and sets an upright peg at the far one. The
    /// points must differ, as a zero vector has no direction to normalize.
    /// </summary>
    private static void Rope(GameObject parent, SceneryPalette palette, Vector3 from, Vector3 to)
    {
        var mid = (from + to) / 2f;
        var dir = to - from;
        var go = Shape(parent, "GuyRope", Primitive.Cylinder, palette.Rope, mid, new Vector3(0.025f, dir.Length(), 0.025f));
        // Set after Shape, which takes Euler angles, while the aim comes as a quaternion.
        go.Transform.LocalRotation = FromUpTo(Vector3.Normalize(dir));
        Shape(parent, "Peg", Primitive.Cylinder, palette.Wood, to, new Vector3(0.05f, 0.25f, 0.05f));
    }

    /// <summary>The rotation that turns the up axis onto <paramref name="direction"/>.</summary>
    private static Quaternion FromUpTo(Vector3 direction)
    {
        var axis = Vector3.Cross(Vector3.UnitY, direction);
        float dot = Vector3.Dot(Vector3.UnitY, direction);
        // With the direction along the up axis the cross product vanishes and gives no axis:
        // pointing up needs no turn, pointing down takes a half turn about x.
        if (axis.LengthSquared() < 1e-8f) return dot > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        // Needs a unit direction. The clamp stops rounding from pushing the dot product past 1,
        // where Acos returns NaN. For direction +x the axis is -z and the angle 90 degrees.
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(dot, -1f, 1f)));
    }
}
