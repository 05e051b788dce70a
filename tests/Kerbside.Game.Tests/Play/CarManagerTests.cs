using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Game.Play;

namespace Kerbside.Game.Tests.Play;

public class CarManagerTests
{
    private static readonly Vector3 _away = new(-20f, 0f, 0f);

    // Two obstacles side by side: a vehicle at Both touches A and B, at OnlyA or OnlyB just one.
    private static readonly Vector3 _both = new(10f, 0f, 1.75f);
    private static readonly Vector3 _onlyA = new(10f, 0f, -2.5f);
    private static readonly Vector3 _onlyB = new(10f, 0f, 6f);

    private static PlayScene TwoObstacles() => PlayScene.Create(level: root =>
    {
        PlayScene.Box("A", root.Transform, new Vector3(10f, 0f, 0f), new Vector3(2f, 2f, 2f), PlayTags.Hurdles).AddComponent<Hurdles>();
        PlayScene.Box("B", root.Transform, new Vector3(10f, 0f, 3.5f), new Vector3(2f, 2f, 2f), PlayTags.Hurdles);
    });

    [Fact]
    public void Hits_CountOncePerTouch_AndAgainOnlyAfterAContactEnds()
    {
        using var s = TwoObstacles();
        s.Park(_away);

        s.Park(_both, 30);
        Assert.Equal(1, s.CarManager.Damages);
        Assert.Equal("1/4", s.HealthText.Value);

        // Leaving A while B is still touched ends the blocking, so the next touch of A counts.
        s.Park(_onlyB);
        Assert.Equal(1, s.CarManager.Damages);
        s.Park(_onlyA, 30);
        Assert.Equal(2, s.CarManager.Damages);

        s.Park(_away);
        s.Park(_onlyA);
        Assert.Equal(3, s.CarManager.Damages);
        Assert.Equal("3/4", s.HealthText.Value);
        Assert.False(s.FailScreen.ActiveSelf);
    }
}
