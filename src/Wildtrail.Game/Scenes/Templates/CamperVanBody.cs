/*
 * Gives a van object its collision boxes, its drawn shell and its tyres, each through a separate
 * call that hangs child objects on what it is given. Positions are in the van's local space, with
 * the front at +Z and the left side at +X. The shell is built from overlapping primitives: details
 * stand a few centimetres out from the panel behind them, so resizing a panel means moving what
 * sits on it. Colliders and model share no constants, so a change to one has to be carried over to
 * the other by hand.
 */
using System.Numerics;
using Wildtrail.Engine;

namespace Wildtrail.Game.Scenes.Templates;

/// <summary>The camper van's shape out of primitives: a two-tone boxy body with a pop-top roof, dark glass,
/// bumpers, lights and four tyres. The body renderer's first material is the paint, shared by every painted
/// panel, so recolouring it repaints the van.</summary>
public static class CamperVanBody
{
    private static readonly Color PaintColour = new(0.16f, 0.52f, 0.56f);

    /// <summary>
    /// Each instance makes its own materials. AddModel passes one palette to all its helpers so
    /// that panels share them, while each tyre gets a fresh one and so shares none with the shell.
    /// </summary>
    private sealed class Palette
    {
        /// <summary>
        /// Given to the body and the nose panel; a new panel that should change with the van's
        /// colour must use this same object.
        /// </summary>
        public readonly Material Paint = new(PaintColour);
        public readonly Material Cream = new(new Color(0.93f, 0.9f, 0.82f));
        public readonly Material Glass = new(new Color(0.16f, 0.22f, 0.27f));
        public readonly Material Trim = new(new Color(0.16f, 0.16f, 0.17f));
        public readonly Material Chrome = new(new Color(0.78f, 0.8f, 0.82f));
        public readonly Material Canvas = new(new Color(0.88f, 0.55f, 0.2f));
        /// <summary>
        /// The headlights and taillights have an emission colour and so look lit by themselves; the
        /// indicators have none.
        /// </summary>
        public readonly Material Headlight = new(new Color(1f, 0.97f, 0.86f)) { Emission = new Color(0.55f, 0.52f, 0.42f) };
        public readonly Material Taillight = new(new Color(0.75f, 0.08f, 0.06f)) { Emission = new Color(0.35f, 0.02f, 0.02f) };
        public readonly Material Indicator = new(new Color(0.98f, 0.6f, 0.12f));
    }

    /// <summary>The lower body is the root's collider, tagged "CamperVan" with the root; the cabin above it is a
    /// child tagged "Van". The lower body reaches down to the axles and bumpers (0.3 m off the road), so a log or
    /// a boulder meets the van's face instead of slipping under it and lifting it over.</summary>
    public static void AddColliders(GameObject van)
    {
        var lower = van.AddComponent<BoxCollider>();
        // Spans y -0.105 to 1.095: the top is level with the painted body's, the bottom 0.195
        // below the skirt, the lowest panel drawn.
        lower.Center = new Vector3(0f, 0.495f, 0f);
        lower.Size = new Vector3(1.94f, 1.2f, 5.2f);

        // An object holds one tag, so the cabin has to be an object of its own to be tagged apart
        // from the root.
        var cabin = van.World.CreateObject("Cabin", van.Transform);
        cabin.Tag = Tags.Van;
        cabin.Layer = Layers.Vehicle;
        var upper = cabin.AddComponent<BoxCollider>();
        // Spans y 1.05 to 2.05, overlapping the lower box by 0.045 so that no gap is left between
        // them. The front ends at z 2.5, 0.1 behind the lower box, and the backs are level at
        // -2.6.
        upper.Center = new Vector3(0f, 1.55f, -0.05f);
        upper.Size = new Vector3(1.94f, 1.0f, 5.1f);
    }

    /// <summary>
    /// Stacks the shell by height: skirt 0.09 to 0.19, body 0.145 to 1.095, window band 1.09 to
    /// 1.75, roof 1.75 to 1.85. Change one height and its neighbours must follow, or a gap opens.
    /// </summary>
    public static void AddModel(GameObject van)
    {
        var p = new Palette();
        var model = van.World.CreateObject("Model", van.Transform);

        // The body renderer: its first material is the paint.
        Part(model, CamperVanBuilder.BodyName, Primitive.Box, p.Paint, new Vector3(0f, 0.62f, 0f), new Vector3(1.94f, 0.95f, 5.2f));
        Part(model, "WindowBand", Primitive.Box, p.Cream, new Vector3(0f, 1.42f, -0.02f), new Vector3(1.92f, 0.66f, 5.12f));
        Part(model, "Roof", Primitive.Box, p.Cream, new Vector3(0f, 1.8f, -0.05f), new Vector3(1.86f, 0.1f, 5.0f));
        Part(model, "Skirt", Primitive.Box, p.Trim, new Vector3(0f, 0.14f, 0f), new Vector3(1.8f, 0.1f, 4.7f));
        // Covers the joint between body and window band at about 1.09, standing 0.015 out from the
        // body on each side.
        Part(model, "BeltLine", Primitive.Box, p.Chrome, new Vector3(0f, 1.1f, 0f), new Vector3(1.97f, 0.04f, 5.22f));
        Part(model, "Nose", Primitive.Box, p.Paint, new Vector3(0f, 0.92f, 2.56f), new Vector3(1.6f, 0.3f, 0.12f), new Vector3(-12f, 0f, 0f));

        AddGlass(model, p);
        AddPopTop(model, p);
        AddFrontAndBack(model, p);
        AddSides(model, p);
    }

    /// <summary>The drawn tyre at the wheel's centre: rubber, rim and hub cap, axle along X.</summary>
    public static GameObject AddTyre(GameObject mount, string name, float radius, bool leftSide)
    {
        var p = new Palette();
        var tyre = mount.World.CreateObject(name, mount.Transform);
        // Left is +X, so this sign pushes the sidewall and rim towards the outside of the van.
        // Their outer faces then lie beyond the rubber's (0.1475 and 0.16 against 0.135), while on
        // the inner side they stay within it.
        float outward = leftSide ? 1f : -1f;
        var roll = new Vector3(0f, 0f, 90f);
        Part(tyre, "Rubber", Primitive.Cylinder, new Material(new Color(0.07f, 0.07f, 0.075f)), Vector3.Zero, new Vector3(radius * 2f, 0.27f, radius * 2f), roll);
        Part(tyre, "Sidewall", Primitive.Cylinder, p.Trim, new Vector3(outward * 0.01f, 0f, 0f), new Vector3(radius * 1.62f, 0.275f, radius * 1.62f), roll);
        Part(tyre, "Rim", Primitive.Cylinder, p.Cream, new Vector3(outward * 0.02f, 0f, 0f), new Vector3(radius * 1.15f, 0.28f, radius * 1.15f), roll);
        Part(tyre, "HubCap", Primitive.Cylinder, p.Chrome, new Vector3(outward * 0.12f, 0f, 0f), new Vector3(radius * 0.55f, 0.06f, radius * 0.55f), roll);
        // A spoke mark so the wheel is seen to turn.
        Part(tyre, "Spoke", Primitive.Box, p.Trim, new Vector3(outward * 0.145f, 0f, 0f), new Vector3(0.02f, radius * 0.9f, 0.06f));
        return tyre;
    }

    private static void AddGlass(GameObject model, Palette p)
    {
        Part(model, "Windscreen", Primitive.Box, p.Glass, new Vector3(0f, 1.43f, 2.58f), new Vector3(1.72f, 0.52f, 0.05f), new Vector3(-6f, 0f, 0f));
        Part(model, "RearWindow", Primitive.Box, p.Glass, new Vector3(0f, 1.45f, -2.58f), new Vector3(1.5f, 0.44f, 0.05f));
        // Centres along the van, paired by index with the lengths below, so both arrays need the
        // same count. The first pane runs from 1.475 to 2.425 and the second from 0.225 to 1.275,
        // leaving a 0.2 pillar between them.
        float[] windows = [1.95f, 0.75f, -0.45f, -1.7f];
        float[] lengths = [0.95f, 1.05f, 1.05f, 1.0f];
        for (int side = -1; side <= 1; side += 2)
        for (int i = 0; i < windows.Length; i++)
            Part(model, "SideWindow", Primitive.Box, p.Glass,
                new Vector3(side * 0.965f, 1.45f, windows[i]), new Vector3(0.05f, 0.46f, lengths[i]));
    }

    private static void AddPopTop(GameObject model, Palette p)
    {
        // Rests on the roof's top at 1.85 and rises to 2.15, just into the lid. The lid's top at
        // 2.22 is above the cabin collider, which ends at 2.05.
        Part(model, "PopTopBellows", Primitive.Box, p.Canvas, new Vector3(0f, 2.0f, -0.55f), new Vector3(1.7f, 0.3f, 3.4f));
        Part(model, "PopTopStripe", Primitive.Box, p.Cream, new Vector3(0f, 2.0f, -0.55f), new Vector3(1.72f, 0.06f, 3.42f));
        Part(model, "PopTopLid", Primitive.Box, p.Cream, new Vector3(0f, 2.18f, -0.55f), new Vector3(1.8f, 0.08f, 3.55f));
        for (int side = -1; side <= 1; side += 2)
            Part(model, "RoofRail", Primitive.Box, p.Chrome, new Vector3(side * 0.86f, 1.88f, 1.55f), new Vector3(0.04f, 0.05f, 1.3f));
        Part(model, "RoofBox", Primitive.Box, p.Trim, new Vector3(0f, 1.97f, 1.6f), new Vector3(1.3f, 0.22f, 1.05f));
    }

    private static void AddFrontAndBack(GameObject model, Palette p)
    {
        // Reaches z 2.75, 0.15 past the end of the lower collider; the rear bumper mirrors it.
        Part(model, "FrontBumper", Primitive.Box, p.Trim, new Vector3(0f, 0.3f, 2.66f), new Vector3(2.0f, 0.2f, 0.18f));
        Part(model, "RearBumper", Primitive.Box, p.Trim, new Vector3(0f, 0.3f, -2.66f), new Vector3(2.0f, 0.2f, 0.18f));
        Part(model, "Grille", Primitive.Box, p.Trim, new Vector3(0f, 0.55f, 2.61f), new Vector3(1.1f, 0.18f, 0.03f));
        Part(model, "Emblem", Primitive.Cylinder, p.Chrome, new Vector3(0f, 0.85f, 2.64f), new Vector3(0.26f, 0.03f, 0.26f), new Vector3(90f, 0f, 0f));
        Part(model, "SparePlate", Primitive.Box, p.Chrome, new Vector3(0f, 0.62f, -2.62f), new Vector3(0.5f, 0.14f, 0.02f));
        Part(model, "SpareTyre", Primitive.Cylinder, new Material(new Color(0.07f, 0.07f, 0.075f)), new Vector3(0f, 1.0f, -2.72f), new Vector3(0.7f, 0.22f, 0.7f), new Vector3(90f, 0f, 0f));
        Part(model, "SpareCover", Primitive.Cylinder, p.Cream, new Vector3(0f, 1.0f, -2.84f), new Vector3(0.46f, 0.03f, 0.46f), new Vector3(90f, 0f, 0f));
        for (int side = -1; side <= 1; side += 2)
        {
            // The lens face is at z 2.64 and the wider ring's at 2.62, so the ring shows as a rim
            // round the lens.
            Part(model, "Headlight", Primitive.Cylinder, p.Headlight, new Vector3(side * 0.68f, 0.74f, 2.62f), new Vector3(0.26f, 0.04f, 0.26f), new Vector3(90f, 0f, 0f));
            Part(model, "HeadlightRing", Primitive.Cylinder, p.Chrome, new Vector3(side * 0.68f, 0.74f, 2.605f), new Vector3(0.31f, 0.03f, 0.31f), new Vector3(90f, 0f, 0f));
            Part(model, "Indicator", Primitive.Box, p.Indicator, new Vector3(side * 0.68f, 0.5f, 2.62f), new Vector3(0.16f, 0.07f, 0.03f));
            Part(model, "Taillight", Primitive.Box, p.Taillight, new Vector3(side * 0.8f, 0.8f, -2.615f), new Vector3(0.16f, 0.3f, 0.04f));
            // The widest part of the model: its outer edge is at 1.12, against 0.97 for the
            // colliders.
            Part(model, "Mirror", Primitive.Box, p.Trim, new Vector3(side * 1.08f, 1.32f, 2.25f), new Vector3(0.08f, 0.18f, 0.12f));
            Part(model, "MirrorArm", Primitive.Box, p.Trim, new Vector3(side * 1.0f, 1.22f, 2.3f), new Vector3(0.14f, 0.03f, 0.03f));
        }
    }

    /// <summary>
    /// The arches use fixed z values of 1.65 and -1.65 and read nothing from the wheels, so they
    /// must be moved along with them.
    /// </summary>
    private static void AddSides(GameObject model, Palette p)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            // Dark arches over the wheels, a door seam and a handle on each side.
            foreach (float z in new[] { 1.65f, -1.65f })
                Part(model, "WheelArch", Primitive.Box, p.Trim, new Vector3(side * 0.975f, 0.38f, z), new Vector3(0.03f, 0.42f, 0.98f));
            Part(model, "DoorSeam", Primitive.Box, p.Trim, new Vector3(side * 0.973f, 0.75f, 1.4f), new Vector3(0.02f, 0.7f, 0.02f));
            Part(model, "DoorHandle", Primitive.Box, p.Chrome, new Vector3(side * 0.98f, 0.98f, 1.5f), new Vector3(0.03f, 0.04f, 0.16f));
        }
        // The sliding door and its step are on the right side (-X) only, hence outside the loop.
        Part(model, "SlidingDoorSeam", Primitive.Box, p.Trim, new Vector3(-0.973f, 0.75f, -0.1f), new Vector3(0.02f, 0.7f, 0.02f));
        Part(model, "Step", Primitive.Box, p.Chrome, new Vector3(-0.97f, 0.18f, 0.45f), new Vector3(0.1f, 0.04f, 0.9f));
    }

    /// <summary>
    /// Leaving out the angles gives a zero rotation, which suits the many upright boxes.
    /// </summary>
    private static GameObject Part(GameObject parent, string name, Primitive primitive, Material material,
        Vector3 localPosition, Vector3 localScale, Vector3 localEuler = default)
        => ModelParts.Shape(parent, name, primitive, material, localPosition, localScale, localEuler);
}
