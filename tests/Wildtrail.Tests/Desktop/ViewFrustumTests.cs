using System.Numerics;
using Wildtrail.Desktop.Rendering;

namespace Wildtrail.Tests.Desktop;

public class ViewFrustumTests
{
    private static readonly ViewFrustum Perspective = new(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 100f, 60f, 16f / 9f, 0f);
    private static readonly ViewFrustum TopDown = new(new Vector3(0, 50, 0), -Vector3.UnitY, Vector3.UnitZ, 100f, 0f, 1f, 20f);

    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, true)]      // straight ahead
    [InlineData(0f, 0f, -10f, 0.5f, false)]    // behind
    [InlineData(0f, 0f, -1f, 2f, true)]        // behind, but big enough to reach past the eye
    [InlineData(0f, 0f, 120f, 5f, false)]      // past the far plane
    [InlineData(0f, 0f, 102f, 5f, true)]       // straddling the far plane
    [InlineData(30f, 0f, 10f, 1f, false)]      // far off to the side
    [InlineData(11f, 0f, 10f, 1f, true)]       // at the edge of the wide screen
    [InlineData(0f, 8f, 10f, 1f, false)]       // as far off as that, but above: a wide screen is low
    [InlineData(0f, 6f, 10f, 1f, true)]        // at the top edge
    public void Perspective_SeesWhatIsInsideItsFrustum(float x, float y, float z, float radius, bool seen) =>
        Assert.Equal(seen, Perspective.Sees(new Bounds(new Vector3(x, y, z), radius)));

    [Theory]
    [InlineData(10f, 0f, 10f, true)]
    [InlineData(40f, 0f, 0f, false)]
    [InlineData(0f, 60f, 0f, false)]           // above the camera
    [InlineData(0f, 0f, 30f, false)]           // inside the width but past the top of the map
    public void TopDown_SeesAColumnUnderItself(float x, float y, float z, bool seen) =>
        Assert.Equal(seen, TopDown.Sees(new Bounds(new Vector3(x, y, z), 1f)));
}
