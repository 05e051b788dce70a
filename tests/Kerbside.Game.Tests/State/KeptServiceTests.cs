/*
 * Runs one scenario over every service in a table: let the menu scene bring the service up, load
 * another scene, then create a second copy by hand. The table pairs a factory for the copy with a
 * reader of the live instance, and its keys feed the theory, so a service added to the table is
 * tested without further code.
 */
using Kerbside.Engine.Core;
using Kerbside.Game.Ads;
using Kerbside.Game.Audio;
using Kerbside.Game.Flow;
using Kerbside.Game.Popups;
using Kerbside.Game.State;
using Kerbside.Game.Tests.Flow;

namespace Kerbside.Game.Tests.State;

/// <summary>The game's own kept services: the copy made first outlives scene loads, a later one goes at its creation.</summary>
public class KeptServiceTests
{
    /// <summary>
    /// The instance is held as a function because it must be read again after the scene load and
    /// after the copy, not captured when the table is built.
    /// </summary>
    private static readonly Dictionary<string, (Func<Behaviour> MakeCopy, Func<Behaviour?> Instance)> _services = new()
    {
        ["GlobalGameObject"] = (() => Copy<GlobalGameObject>(), () => GlobalGameObject.instance),
        ["SoundManager"] = (() => Copy<SoundManager>(), () => SoundManager.instance),
        ["MusicManager"] = (() => Copy<MusicManager>(), () => MusicManager.instance),
        ["AudioMangerScpt"] = (() => Copy<AudioMangerScpt>(), () => AudioMangerScpt.instance),
        ["PopUpManager"] = (() => Copy<PopUpManager>(), () => PopUpManager.Live),
        ["Store"] = (() => Copy<Store>(), () => Store.instance),
        ["AdsInappManager"] = (() => Copy<AdsInappManager>(), () => AdsInappManager.instance),
    };

    public static TheoryData<string> Names => [.. _services.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void ASecondCopy_IsDestroyedAtItsCreation_AndTheFirstStaysAcrossScenes(string service)
    {
        var (makeCopy, instance) = _services[service];
        using var game = new GameRuntime(SceneNames.Menu);
        game.Step();
        var first = instance();
        Assert.True(first.Alive());

        game.Runtime.Scenes.LoadNow(SceneNames.VehicleSelection);
        game.Step();
        var copy = makeCopy();

        Assert.False(copy.Alive());
        Assert.Same(first, instance());
        // Compares exact types and includes inactive objects, so a copy that was merely switched
        // off would still be counted.
        Assert.Single(Objects.FindAll<Behaviour>(includeInactive: true), b => b.GetType() == first.GetType());
    }

    private static T Copy<T>()
        where T : Behaviour, new() => new GameObject(typeof(T).Name).AddComponent<T>();
}
