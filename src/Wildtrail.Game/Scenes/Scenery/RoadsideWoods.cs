using System.Numerics;
using Wildtrail.Engine;
using static Wildtrail.Game.Scenes.SceneryParts;
using static Wildtrail.Game.Scenes.StoryLevelLayout;

namespace Wildtrail.Game.Scenes;

/// <summary>
/// Where the woods close in: one unbroken belt of trunks round the camp and along both sides of the road to past
/// its end, and boulders that squeeze the road at each block. Between any two solids a walker slips through but
/// a van does not, so the van leaves the camp only by the road, keeps to it, and passes a road block only once
/// the block is cleared.
/// </summary>
public static class RoadsideWoods
{
    public const string RootName = "RoadsideWoods";
    public const string BoulderName = "Boulder";

    /// <summary>Clear space between neighbouring solids: wider than the player (0.7 m), narrower than the van (1.9 m).</summary>
    public const float MinGap = 0.85f;
    public const float MaxGap = 1.3f;

    private const float SampleStep = 0.5f;
    private const float GateTaper = 7f;
    private const float GateReach = 9f;
    private const float EndOverrun = 6f;

    /// <summary>Over this length of road either side of a point, the belt follows the road's mean heading, so it
    /// rounds the bends instead of breaking at them.</summary>
    private const float HeadingSpan = 5f;

    private static readonly SceneryNoise Noise = new(StoryGroundShape.Seed + 4);

    private enum Kind { Conifer, Broadleaf, Boulder }

    private readonly record struct Solid(Kind Kind, float Size, float Extent);

    public static GameObject Plant(LevelContext level, SceneryPalette palette)
    {
        var root = Root(level.World, RootName, Vector3.Zero);
        var belt = new BeltPath(BeltLine());
        int index = 0;
        var first = Choose(belt.PointAt(0f), index);
        float at = 0f;
        var current = first;
        while (true)
        {
            Place(level, palette, root, belt, at, current, index);
            float gap = MinGap + (MaxGap - MinGap) * Noise.Hash(index, 0, 1);
            var next = Choose(belt.PointAt(at + current.Extent + gap), index + 1);
            float nextAt = at + current.Extent + gap + next.Extent;
            if (nextAt + next.Extent + MinGap > belt.Length - first.Extent)
            {
                // The loop closes on the first solid: the room left before it is the last gap, with one more solid
                // in its middle where it would be too wide.
                float room = belt.Length - first.Extent - (at + current.Extent);
                if (room > MaxGap)
                {
                    float middle = at + current.Extent + room / 2f;
                    Place(level, palette, root, belt, middle, Choose(belt.PointAt(middle), index + 1), index + 1);
                }
                break;
            }
            at = nextAt;
            current = next;
            index++;
        }
        return root;
    }

    /// <summary>Boulders near a gate; elsewhere trees with a boulder between each two, which keeps the belt shut
    /// with half the trees; sizes and kinds from the seeded noise.</summary>
    private static Solid Choose(Vector2 p, int index)
    {
        float size = Noise.Hash(index, 1, 2);
        bool nearGate = false;
        foreach (var gate in Gates) nearGate |= Vector2.Distance(p, gate.Centre) < GateReach;
        if (nearGate || index % 2 == 1)
        {
            float rock = SmallestBoulder + size * (LargestBoulder - SmallestBoulder);
            return new Solid(Kind.Boulder, rock, BoulderHalfLength(rock));
        }
        if (Noise.Hash(index, 1, 3) < 0.25f)
        {
            float broadleaf = 7f + size * 4f;
            return new Solid(Kind.Broadleaf, broadleaf, ForestModels.BroadleafTrunkRadius(broadleaf));
        }
        float conifer = 9f + size * 7f;
        return new Solid(Kind.Conifer, conifer, ForestModels.ConiferTrunkRadius(conifer));
    }

    private static void Place(LevelContext level, SceneryPalette palette, GameObject root, BeltPath belt, float at, Solid solid, int index)
    {
        var p = belt.PointAt(at);
        var ground = level.OnGround(p.X, p.Y);
        float yaw = Noise.Hash(index, 2, 4) * 360f;
        int shade = (int)(Noise.Hash(index, 2, 5) * 16f);
        switch (solid.Kind)
        {
            case Kind.Conifer:
                ForestModels.Conifer(root, palette, ground, solid.Size, yaw, shade);
                break;
            case Kind.Broadleaf:
                ForestModels.Broadleaf(root, palette, ground, solid.Size, yaw, shade);
                break;
            default:
                var t = belt.TangentAt(at);
                Boulder(root, palette, ground, solid.Size, MathF.Atan2(-t.Y, t.X) * MathUtil.Rad2Deg, shade);
                break;
        }
    }

    private const float SmallestBoulder = 2.2f;
    private const float LargestBoulder = 2.7f;

    private static float BoulderHalfLength(float size) => 0.45f * size;
    private static float BoulderHalfDepth(float size) => 0.35f * size;

    /// <summary>A big boulder lying along the belt (its local X). Its solid is a box inside the rounded stone, taller
    /// than a van's bumper is high, so a van driven at it stops rather than rides up over it.</summary>
    private static void Boulder(GameObject parent, SceneryPalette palette, Vector3 ground, float size, float yaw, int shade)
    {
        var rock = Root(parent.World, BoulderName, ground, yaw, parent.Transform);
        var stone = palette.Stone[shade % palette.Stone.Length];
        var chip = palette.Stone[(shade + 1) % palette.Stone.Length];
        Shape(rock, "Stone", Primitive.Sphere, stone, new Vector3(0f, size * 0.12f, 0f), new Vector3(size * 1.3f, size * 0.8f, size), new Vector3(4f, 0f, 6f));
        Shape(rock, "Shoulder", Primitive.Sphere, chip, new Vector3(size * 0.35f, size * 0.3f, size * 0.1f), new Vector3(size * 0.6f, size * 0.45f, size * 0.55f), new Vector3(0f, 25f, 10f));
        Solid(rock, new Vector3(0f, size * 0.2f, 0f), new Vector3(BoulderHalfLength(size) * 2f, size * 0.4f, BoulderHalfDepth(size) * 2f));
    }

    // ---- the belt's line ----

    /// <summary>The belt as one closed line: round the camp the long way, out along one side of the road, round
    /// past the end and back along the other side.</summary>
    private static List<Vector2> BeltLine()
    {
        float end = RoadLength + EndOverrun;
        float nearestToCamp = NearestOnRoad(StoryGroundShape.CampCentre).along;
        var sideA = Side(1, nearestToCamp, end);
        var sideB = Side(-1, nearestToCamp, end);
        var loop = new List<Vector2>();
        loop.AddRange(CampArc(sideB[0], sideA[0], nearestToCamp));
        loop.AddRange(sideA);
        loop.AddRange(EndCap(end));
        sideB.Reverse();
        loop.AddRange(sideB);
        loop.Add(loop[0]);
        return loop;
    }

    private static List<Vector2> Side(int side, float from, float to)
    {
        var points = new List<Vector2>();
        for (float s = from; s <= to + 1e-3f; s += SampleStep)
        {
            var p = BeltPoint(s, side, out float halfWidth);
            // Still inside the camp's ring, or folded back towards the road on the inside of a bend.
            if (StoryGroundShape.DistanceToCamp(p) < CampWoodsRadius && points.Count == 0) continue;
            if (s <= RoadLength && DistanceToRoad(p) < halfWidth - 0.3f) continue;
            points.Add(p);
        }
        return points;
    }

    /// <summary>The belt's point <paramref name="s"/> metres along the road on one side of it.</summary>
    private static Vector2 BeltPoint(float s, int side, out float halfWidth)
    {
        var centre = PointAlongRoad(s).point;
        var heading = Vector2.Normalize(PointAlongRoad(s + HeadingSpan).point - PointAlongRoad(s - HeadingSpan).point);
        var across = Across(heading);
        halfWidth = WoodsHalfWidth;
        foreach (var gate in Gates)
        {
            float d = MathF.Abs(s - NearestOnRoad(gate.Centre).along) - gate.HalfLength;
            float closing = d <= 0f ? 1f : 1f - StoryGroundShape.SmoothStep(0f, GateTaper, d);
            // The boulders' inner faces, not their middles, stand at the gate's half width.
            float gateLine = gate.HalfWidth + BoulderHalfDepth(LargestBoulder);
            halfWidth = MathF.Min(halfWidth, WoodsHalfWidth + (gateLine - WoodsHalfWidth) * closing);
        }
        return centre + across * side * halfWidth;
    }

    /// <summary>Round the camp from one side's start to the other's, the long way, leaving the road's way out open.</summary>
    private static IEnumerable<Vector2> CampArc(Vector2 from, Vector2 to, float nearestToCamp)
    {
        var centre = StoryGroundShape.CampCentre;
        float start = Angle(from - centre), finish = Angle(to - centre);
        float exitAlong = nearestToCamp;
        while (StoryGroundShape.DistanceToCamp(PointAlongRoad(exitAlong).point) < CampWoodsRadius) exitAlong += SampleStep;
        float exit = Angle(PointAlongRoad(exitAlong).point - centre);
        float sweep = Wrap(finish - start);
        if (Wrap(exit - start) < sweep) sweep -= MathF.Tau;
        int steps = (int)MathF.Ceiling(MathF.Abs(sweep) * CampWoodsRadius / SampleStep);
        for (int i = 0; i < steps; i++)
        {
            float a = start + sweep * i / steps;
            yield return centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * CampWoodsRadius;
        }
    }

    /// <summary>A half circle past the end of the road from the first side to the second.</summary>
    private static IEnumerable<Vector2> EndCap(float end)
    {
        var (centre, heading) = PointAlongRoad(end);
        var across = Across(heading);
        int steps = (int)MathF.Ceiling(MathF.PI * WoodsHalfWidth / SampleStep);
        for (int i = 1; i < steps; i++)
        {
            float a = MathF.PI * i / steps;
            yield return centre + (across * MathF.Cos(a) + heading * MathF.Sin(a)) * WoodsHalfWidth;
        }
    }

    private static Vector2 Across(Vector2 heading) => new(-heading.Y, heading.X);

    private static float Angle(Vector2 v) => MathF.Atan2(v.Y, v.X);

    private static float Wrap(float angle) => ((angle % MathF.Tau) + MathF.Tau) % MathF.Tau;

    /// <summary>A polyline walked by distance along it.</summary>
    private sealed class BeltPath
    {
        private readonly List<Vector2> points;
        private readonly float[] distances;

        public BeltPath(List<Vector2> points)
        {
            this.points = points;
            distances = new float[points.Count];
            for (int i = 1; i < points.Count; i++) distances[i] = distances[i - 1] + Vector2.Distance(points[i - 1], points[i]);
        }

        public float Length => distances[^1];

        public Vector2 PointAt(float at)
        {
            int i = Segment(at);
            float span = distances[i + 1] - distances[i];
            return span <= 0f ? points[i] : Vector2.Lerp(points[i], points[i + 1], (at - distances[i]) / span);
        }

        public Vector2 TangentAt(float at)
        {
            int i = Segment(at);
            var d = points[i + 1] - points[i];
            return d.LengthSquared() > 0f ? Vector2.Normalize(d) : Vector2.UnitX;
        }

        private int Segment(float at)
        {
            int i = Array.BinarySearch(distances, Math.Clamp(at, 0f, Length));
            if (i < 0) i = ~i - 1;
            return Math.Clamp(i, 0, points.Count - 2);
        }
    }
}
