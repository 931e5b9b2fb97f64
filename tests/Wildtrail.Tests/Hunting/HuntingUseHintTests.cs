using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Packages.Vehicles;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.Hunting;

/// <summary>On the hunting ground too the hint under the crosshair names the key for what is in reach: the
/// hunting master and the van's door.</summary>
public sealed class HuntingUseHintTests : IDisposable
{
    private readonly HuntingLevelHost level = new("hunting-hint");
    private readonly StoryPlayer player;
    private readonly UseHint hint;

    public HuntingUseHintTests()
    {
        player = new StoryPlayer(level.Host);
        hint = World.FindFirst<UseHint>()!;
    }

    public void Dispose() => level.Dispose();

    private World World => level.World;

    /// <summary>With a mission running, so walking up to the master opens no offer over the HUD.</summary>
    [Theory]
    [InlineData(2.2f, "Talk to the hunting master")]
    [InlineData(5f, null)]
    public void The_master_is_offered_in_reach(float distance, string? action)
    {
        var hunter = new HuntingPlayer(level);
        hunter.EnterOfferZone();
        hunter.ClickOffer("Button_Accept");
        Assert.True(HuntModeManager.Instance!.missionAccepted);

        var master = World.FindFirst<HuntingMasterNPC>()!.Transform;
        var chest = master.Position + new Vector3(0f, 1.3f, 0f);
        player.StandAndLook(chest, master.TransformPoint(new Vector3(0f, 0f, 3f)) + new Vector3(0f, 1.3f, 0f), distance);

        Assert.True(hint.IsActiveAndEnabled, "the walking HUD is hidden");
        Assert.Equal(action, hint.Action);
        Assert.Equal(action is not null, hint.hint!.ActiveSelf);
        Assert.Equal(action is not null, hint.useGlow!.ActiveSelf);
        if (action is not null) Assert.Equal("E", hint.keyText!.Value);
    }

    [Fact]
    public void By_the_van_door_the_hint_offers_the_van()
    {
        var van = World.FindFirst<VehicleEnterExit>()!;
        var door = van.GetOutPoint!.Position;
        player.Teleport(door with { Y = player.Ground(door) });
        player.LookAt(door + new Vector3(0f, 30f, 0f) + van.Transform.Forward);

        Assert.Equal("Get in the van", hint.Action);
        Assert.Equal("F", hint.keyText!.Value);
    }
}
