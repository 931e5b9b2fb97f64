/*
 * Assembles each animal from primitive shapes hung on named joints, sized by one Build record per
 * kind. A model method calls Frame for the parts all kinds share, then adds its own details to the
 * body and head joints it gets back, and to a joint from Tail. HuntingAnimals runs these methods
 * when it makes its templates, and reads the same Build numbers for hit boxes, bite volumes and
 * spacing. Positions are relative to the parent joint, so moving the body joint carries the head,
 * tail and legs with it.
 */
using System.Numerics;
using Wildtrail.Engine;
using static Wildtrail.Game.Scenes.ModelParts;

namespace Wildtrail.Game.Scenes;

/// <summary>The four kinds' bodies built from shapes under a model root: a body joint carrying the head, the
/// tail and four leg joints, which the animal clips move. Each model faces +Z and stands on y = 0.</summary>
public static class AnimalModels
{
    /// <summary>Size of a kind's model: body length, width and height (metres), leg length and where on the
    /// body the head sits.</summary>
    public sealed record Build(float Length, float Width, float Depth, float Legs, float LegThickness, float NeckRise, float HeadSize);

    /// <summary>
    /// Depth is the body's height (Y), Width runs along X and Length along Z. Changing a number
    /// here also changes the hit box and agent radius that HuntingAnimals derives, not just the
    /// looks.
    /// </summary>
    public static readonly Build Rabbit = new(0.42f, 0.22f, 0.24f, 0.12f, 0.06f, 0.12f, 0.16f);
    /// <summary>
    /// The only kind with a NeckRise above 0.2, so the only one for which Frame adds a neck.
    /// </summary>
    public static readonly Build Deer = new(1.25f, 0.42f, 0.52f, 0.8f, 0.07f, 0.55f, 0.26f);
    public static readonly Build Wolf = new(1.05f, 0.34f, 0.4f, 0.48f, 0.09f, 0.18f, 0.26f);
    public static readonly Build Buffalo = new(2.1f, 0.95f, 1.05f, 0.62f, 0.22f, 0.1f, 0.55f);

    /// <summary>
    /// Black and Horn are shared between kinds, so altering one of them at run time would not stay
    /// with a single animal; coats are made anew in each model method.
    /// </summary>
    private static readonly Material Black = new(new Color(0.05f, 0.04f, 0.04f));
    private static readonly Material Horn = new(new Color(0.80f, 0.75f, 0.62f));

    /// <summary>Height of the body joint above the ground.</summary>
    public static float BodyHeight(Build b) => b.Legs + b.Depth * 0.45f;

    public static void RabbitModel(GameObject model)
    {
        var fur = new Material(new Color(0.52f, 0.42f, 0.32f));
        var light = new Material(new Color(0.88f, 0.85f, 0.80f));
        var (body, head) = Frame(model, Rabbit, fur, fur);
        // Wider than the torso (0.26 against 0.22) and set back, so it bulges at the hips.
        Shape(body, "Haunch", Primitive.Sphere, fur, new Vector3(0f, 0.02f, -0.12f), new Vector3(0.26f, 0.26f, 0.26f));
        // The tail joint is at z = -0.21, so the scut reaches back to -0.28 and shows beyond the
        // haunch, which ends at -0.25.
        Shape(Tail(body, Rabbit), "Scut", Primitive.Sphere, light, new Vector3(0f, 0f, -0.03f), new Vector3(0.1f, 0.1f, 0.08f));
        // Runs for -1 and then 1; multiplying X offsets and roll angles by side mirrors each
        // paired part.
        for (int side = -1; side <= 1; side += 2)
        {
            Shape(head, "Ear", Primitive.Capsule, fur, new Vector3(side * 0.04f, 0.14f, -0.03f), new Vector3(0.05f, 0.13f, 0.03f), new Vector3(-12f, 0f, side * 10f));
            Eye(head, Rabbit, side);
        }
        Shape(head, "Nose", Primitive.Sphere, light, new Vector3(0f, -0.02f, Rabbit.HeadSize * 0.5f), new Vector3(0.06f, 0.05f, 0.05f));
    }

    public static void DeerModel(GameObject model)
    {
        var coat = new Material(new Color(0.62f, 0.42f, 0.24f));
        var belly = new Material(new Color(0.90f, 0.84f, 0.72f));
        var (body, head) = Frame(model, Deer, coat, coat);
        Shape(body, "Belly", Primitive.Sphere, belly, new Vector3(0f, -0.14f, 0f), new Vector3(0.34f, 0.22f, 1f));
        Shape(Tail(body, Deer), "Flag", Primitive.Sphere, belly, new Vector3(0f, -0.05f, -0.04f), new Vector3(0.1f, 0.16f, 0.06f));
        // Snout, ears and antlers are placed in plain metres to suit a HeadSize of 0.26. Only the
        // skull and eyes scale with HeadSize, so a new head size means placing these again.
        Shape(head, "Snout", Primitive.Sphere, belly, new Vector3(0f, -0.06f, 0.16f), new Vector3(0.12f, 0.1f, 0.18f));
        for (int side = -1; side <= 1; side += 2)
        {
            Shape(head, "Ear", Primitive.Sphere, coat, new Vector3(side * 0.13f, 0.1f, -0.06f), new Vector3(0.12f, 0.06f, 0.04f), new Vector3(0f, 0f, side * -25f));
            Shape(head, "Antler", Primitive.Cylinder, Horn, new Vector3(side * 0.07f, 0.24f, -0.04f), new Vector3(0.03f, 0.3f, 0.03f), new Vector3(-10f, 0f, side * -20f));
            Shape(head, "Tine", Primitive.Cylinder, Horn, new Vector3(side * 0.12f, 0.3f, 0.04f), new Vector3(0.025f, 0.16f, 0.025f), new Vector3(40f, 0f, side * -10f));
            Eye(head, Deer, side);
        }
    }

    public static void WolfModel(GameObject model)
    {
        var fur = new Material(new Color(0.44f, 0.43f, 0.41f));
        var pale = new Material(new Color(0.75f, 0.73f, 0.68f));
        var (body, head) = Frame(model, Wolf, fur, fur);
        Shape(body, "Ruff", Primitive.Sphere, fur, new Vector3(0f, 0.04f, Wolf.Length * 0.32f), new Vector3(0.4f, 0.44f, 0.4f));
        Shape(Tail(body, Wolf), "Brush", Primitive.Capsule, fur, new Vector3(0f, -0.12f, -0.14f), new Vector3(0.1f, 0.2f, 0.1f), new Vector3(-50f, 0f, 0f));
        Shape(head, "Muzzle", Primitive.Box, pale, new Vector3(0f, -0.05f, 0.18f), new Vector3(0.12f, 0.1f, 0.22f));
        // The muzzle's front face is at 0.18 + 0.11 = 0.29, so a nose centred at 0.3 sits on its
        // tip.
        Shape(head, "Nose", Primitive.Sphere, Black, new Vector3(0f, -0.02f, 0.3f), new Vector3(0.05f, 0.04f, 0.04f));
        for (int side = -1; side <= 1; side += 2)
        {
            Shape(head, "Ear", Primitive.Cone, fur, new Vector3(side * 0.08f, 0.14f, -0.05f), new Vector3(0.07f, 0.12f, 0.05f));
            Eye(head, Wolf, side);
        }
    }

    public static void BuffaloModel(GameObject model)
    {
        var hide = new Material(new Color(0.27f, 0.18f, 0.12f));
        var mane = new Material(new Color(0.18f, 0.12f, 0.08f));
        var (body, head) = Frame(model, Buffalo, hide, mane);
        // Its top is 0.38 + 0.4 = 0.78 above the body joint while the torso's is 0.525, which
        // raises the shoulders by about a quarter of a metre.
        Shape(body, "Hump", Primitive.Sphere, mane, new Vector3(0f, 0.38f, Buffalo.Length * 0.22f), new Vector3(0.95f, 0.8f, 1f));
        Shape(body, "Beard", Primitive.Sphere, mane, new Vector3(0f, -0.25f, Buffalo.Length * 0.38f), new Vector3(0.6f, 0.6f, 0.55f));
        Shape(Tail(body, Buffalo), "Tuft", Primitive.Sphere, mane, new Vector3(0f, -0.3f, -0.03f), new Vector3(0.1f, 0.2f, 0.1f));
        for (int side = -1; side <= 1; side += 2)
        {
            // Rolled 70 degrees outward, each horn lies nearly flat. Its inner end, near x = 0.17,
            // is inside the skull's half width of 0.23, so no gap shows at the root.
            Shape(head, "Horn", Primitive.Cone, Horn, new Vector3(side * 0.3f, 0.12f, 0.02f), new Vector3(0.1f, 0.28f, 0.1f), new Vector3(0f, 0f, side * -70f));
            Eye(head, Buffalo, side);
        }
        Shape(head, "Nose", Primitive.Sphere, Black, new Vector3(0f, -0.1f, Buffalo.HeadSize * 0.5f), new Vector3(0.2f, 0.14f, 0.1f));
    }

    /// <summary>The body joint with its torso, the head joint with its skull, and four legs.</summary>
    private static (GameObject body, GameObject head) Frame(GameObject model, Build b, Material coat, Material headCoat)
    {
        // The body and leg joints take their names from AnimalAnimations, so the clips and the
        // model agree on them; keep using those constants.
        var body = Pivot(model, AnimalAnimations.Body, new Vector3(0f, BodyHeight(b), 0f));
        Shape(body, "Torso", Primitive.Sphere, coat, Vector3.Zero, new Vector3(b.Width, b.Depth, b.Length));
        // For the deer this is 0.55 + 0.078 = 0.628 above the body joint, about 1.66 m from the
        // ground.
        var head = Pivot(body, "Head", new Vector3(0f, b.NeckRise + b.Depth * 0.15f, b.Length * 0.5f));
        // Lower heads already meet the torso, so the rabbit, wolf and buffalo go without a neck.
        if (b.NeckRise > 0.2f)
            Shape(body, "Neck", Primitive.Capsule, coat, new Vector3(0f, b.NeckRise * 0.55f, b.Length * 0.44f), new Vector3(b.Width * 0.45f, b.NeckRise * 0.6f, b.Width * 0.45f), new Vector3(25f, 0f, 0f));
        Shape(head, "Skull", Primitive.Sphere, headCoat, Vector3.Zero, new Vector3(b.HeadSize * 0.85f, b.HeadSize * 0.8f, b.HeadSize * 1.2f));
        // The signs place each leg: with the model facing +Z, its left side is +X.
        foreach (var (name, x, z) in new[] { (AnimalAnimations.LegFrontLeft, 1f, 1f), (AnimalAnimations.LegFrontRight, -1f, 1f),
                     (AnimalAnimations.LegBackLeft, 1f, -1f), (AnimalAnimations.LegBackRight, -1f, -1f) })
        {
            // The joint is at the top of the leg, inside the torso, so a turning leg swings from
            // the hip.
            var leg = Pivot(body, name, new Vector3(x * b.Width * 0.3f, -b.Depth * 0.2f, z * b.Length * 0.32f));
            // Distance from the hip to the ground, so the feet end at y = 0. For the deer, 1.034 -
            // 0.104 = 0.93; this is longer than Legs because the hip is hidden in the torso.
            float reach = BodyHeight(b) - b.Depth * 0.2f;
            Shape(leg, "Leg", Primitive.Cylinder, coat, new Vector3(0f, -reach / 2f, 0f), new Vector3(b.LegThickness, reach, b.LegThickness));
            // Raised by half its own height, 0.3 of the leg's thickness, so the sole rests on the
            // ground and not below it.
            Shape(leg, "Hoof", Primitive.Box, Black, new Vector3(0f, -reach + b.LegThickness * 0.3f, b.LegThickness * 0.2f), new Vector3(b.LegThickness * 1.1f, b.LegThickness * 0.6f, b.LegThickness * 1.4f));
        }
        return (body, head);
    }

    /// <summary>
    /// Adds a new joint on every call, so call it once per model.
    /// </summary>
    private static GameObject Tail(GameObject body, Build b) => Pivot(body, "Tail", new Vector3(0f, b.Depth * 0.25f, -b.Length * 0.5f));

    /// <summary>
    /// The offsets put the eye's centre almost on the skull's surface, leaving about half of it
    /// showing. The size grows only for heads above a third of a metre: the buffalo's factor is
    /// 0.55 * 3 = 1.65, and the other kinds stay at 1.
    /// </summary>
    private static void Eye(GameObject head, Build b, int side) =>
        Shape(head, "Eye", Primitive.Sphere, Black, new Vector3(side * b.HeadSize * 0.33f, b.HeadSize * 0.12f, b.HeadSize * 0.35f), new Vector3(0.04f, 0.04f, 0.03f) * MathF.Max(1f, b.HeadSize * 3f));
}
