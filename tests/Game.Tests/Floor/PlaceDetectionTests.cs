/*
 * Checks how a player finds the place it stands at and drives it through Pre, On and Post. The
 * test places record their calls and the times of each On, and the tests move the player or the
 * place by setting positions, then step the clock so that detection can react. Current state is
 * read from the player's detectPlaceComponent.
 */
using System.Numerics;
using Shopfloor.Engine.Physics;
using Shopfloor.Game.Floor.Player;

namespace Shopfloor.Game.Tests.Floor;

public sealed class PlaceDetectionTests
{
    /// <summary>
    /// With an interval of 0.5 s, the On calls fall at about 0, 0.5, 1.0 and 1.5 s, which makes
    /// four within the 1.6 s run.
    /// </summary>
    [Fact]
    public void StandingAtAPlaceGivesPreOnceThenOnAtOnceAndEveryIntervalAndOnePostAfterLeaving()
    {
        using var f = new FloorFixture();
        var place = f.SpawnPlace("Shelf", new Vector3(0, 0, 1), interval: 0.5f);
        var player = f.SpawnPlayer(Vector3.Zero);
        f.Step();
        var first = place.onTimes[0];

        f.RunFor(1.6);

        Assert.Equal(1, place.Pre);
        Assert.Equal("Pre", place.calls[0]);
        Assert.Equal(4, place.On);
        // The last argument is a number of decimals here, not a tolerance: both values are rounded
        // to one decimal.
        for (var i = 1; i < place.onTimes.Count; i++) Assert.Equal(0.5, place.onTimes[i] - place.onTimes[i - 1], 1);
        Assert.Equal(0, place.Post);

        player.Transform.Position = new Vector3(0, 0, -10);
        f.RunFor(0.15);
        f.RunFor(2);
        Assert.Equal(1, place.Post);
        Assert.Equal("Post", place.calls[^1]);
        Assert.Equal(first, place.onTimes[0]);
    }

    /// <summary>
    /// Both places write to one list, so the order of calls across them can be read. A Post that
    /// came after the new place's Pre would break the expected run of three.
    /// </summary>
    [Fact]
    public void WalkingFromOnePlaceIntoAnotherEndsTheFirstBeforeTheSecondBegins()
    {
        using var f = new FloorFixture();
        var log = new List<string>();
        var a = f.SpawnPlace("A", new Vector3(0, 0, 0.5f));
        var b = f.SpawnPlace("B", new Vector3(6, 0, 0.5f));
        a.shared = log;
        b.shared = log;
        var player = f.SpawnPlayer(Vector3.Zero);
        f.RunFor(1);

        player.Transform.Position = new Vector3(6, 0, 0);
        f.RunFor(1);

        var post = log.IndexOf("A:Post");
        // Fails both when there was no Post (-1) and when it came before any other call.
        Assert.True(post > 0);
        Assert.Equal(new[] { "A:Post", "B:Pre", "B:On" }, log.Skip(post).Take(3));
        Assert.Equal(1, a.Pre);
        Assert.Equal(1, b.Pre);
    }

    [Fact]
    public void OfTwoPlacesAtTheSameDistanceTheLaterInTheQueryWins()
    {
        using var f = new FloorFixture();
        var first = f.SpawnPlace("First", new Vector3(-1, 0, 0));
        var second = f.SpawnPlace("Second", new Vector3(1, 0, 0));
        f.SpawnPlayer(Vector3.Zero);
        f.Step(3);
        Assert.Empty(first.calls);
        Assert.Equal(new[] { "Pre", "On" }, second.calls);
    }

    /// <summary>
    /// The bare collider sits right on the player and the real place one unit away, so picking the
    /// nearest collider without looking for a place would find nothing.
    /// </summary>
    [Fact]
    public void AColliderOnThePlaceLayerWithoutAPlaceIsSkipped()
    {
        using var f = new FloorFixture();
        var bare = f.World.CreateObject("Decoration");
        bare.Layer = FloorLayers.Place;
        bare.AddComponent<SphereCollider>(c => c.Radius = 0.5f);
        var place = f.SpawnPlace("Far", new Vector3(0, 0, 1f), radius: 0.6f);
        var player = f.SpawnPlayer(Vector3.Zero);
        f.Step(3);
        Assert.Equal(new[] { "Pre", "On" }, place.calls);
        var detect = player.detectPlaceComponent!;
        Assert.Same(place, detect.placeInteractable);

        // Standing only in the bare collider is standing nowhere.
        player.Transform.Position = new Vector3(0, 0, -0.3f);
        place.SceneObject.Transform.Position = new Vector3(20, 0, 0);
        f.RunFor(0.5);
        Assert.Null(detect.placeInteractable);
        Assert.Equal(1, place.Post);
        Assert.Equal(0, f.World.Log.ErrorCount);
    }

    /// <summary>
    /// At an interval of 0.1 s, the second after the switch-off would bring about ten more On calls
    /// if the place were still current.
    /// </summary>
    [Fact]
    public void APlaceSwitchedOffWhileCurrentGetsItsPostAndIsDropped()
    {
        using var f = new FloorFixture();
        var place = f.SpawnPlace("Pad", new Vector3(0, 0, 0.5f), interval: 0.1f);
        var player = f.SpawnPlayer(Vector3.Zero);
        f.RunFor(0.5);
        var ons = place.On;

        place.SceneObject.SetActive(false);
        f.RunFor(1);

        Assert.Equal(1, place.Post);
        Assert.Equal(ons, place.On);
        Assert.Null(player.detectPlaceComponent!.placeInteractable);
    }
}
