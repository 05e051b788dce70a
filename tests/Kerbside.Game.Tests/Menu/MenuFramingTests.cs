/*
 * Projects the corners of the menu world's bounding boxes through the menu camera and compares
 * them with window rectangles. The first test walks the orbit in steps and checks the columns
 * under the title; the second measures how much of the window's height the car fills on two
 * shapes. Window size and orbit angle are set from outside, and a frame must be stepped afterwards
 * before the camera is read. Boxes enclose their meshes, so the checks are stricter than the drawn
 * picture.
 */
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Rendering;
using Kerbside.Engine.Ui;
using Kerbside.Game.Flow;
using Kerbside.Game.Menu;
using Kerbside.Game.Tests.Flow;

namespace Kerbside.Game.Tests.Menu;

/// <summary>
/// The menu's world, all the way round the camera's orbit and at window shapes from 4:3 to 21:9:
/// nothing of it shows behind the title, and the parked cars never come between camera and car.
/// </summary>
public sealed class MenuFramingTests
{
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void Orbit_KeepsEveryPartOfTheWorldOutOfTheTitle(int width, int height)
    {
        using var game = new GameRuntime(SceneNames.Menu);
        game.Runtime.Screen.Width = width;
        game.Runtime.Screen.Height = height;
        // The title's routine takes about a quarter of a second to bring its items in, so after a
        // second the logo is in place to be measured.
        game.StepSeconds(1);

        var orbit = Objects.FindFirst<MenuOrbit>()!;
        var camera = orbit.GetComponent<Camera>()!;
        var title = TitleRect(GameObject.Find("Logo")!.GetComponent<RectTransform>()!);
        var renderers = new List<MeshRenderer>();
        GameObject.Find("MenuWorld")!.GetComponentsInChildren(renderers);
        var parked = renderers.Where(r => Named(r, "ParkedCar_")).ToList();
        // Without this, renamed cars would leave an empty list and the loop over them would pass
        // unseen.
        Assert.NotEmpty(parked);

        // 7.5 degrees a step makes 48 views round the circle.
        for (var angle = 0f; angle < 360f; angle += 7.5f)
        {
            orbit.angle = angle;
            game.Step();
            Assert.InRange(orbit.Distance, MenuOrbit.MinDistance, MenuOrbit.MaxDistance);
            foreach (var r in renderers)
            {
                foreach (var corner in Corners(r.WorldBounds))
                {
                    var p = camera.WorldToScreenPoint(corner);
                    // Points nearer than the near plane or behind the camera have no usable screen
                    // position and are skipped. Of the rest, only those in the title's columns
                    // matter.
                    if (p.Z > camera.Near && p.X >= title.X && p.X <= title.X + title.Width)
                    {
                        // Screen Y grows downwards, so the corner has to be below the title's
                        // lower edge. With a title from 40 to 140, a corner at 150 passes, while
                        // one at 100 or at 20 fails.
                        Assert.True(p.Y > title.Y + title.Height, $"{r.GameObject.Name} shows at {p} behind the title {title} at {angle}° in {width}x{height}");
                    }
                }
            }

            // Parked cars stand outside the circle, so none is ever nearer the camera than the car.
            foreach (var r in parked)
            {
                var (min, max) = r.WorldBounds;
                var centre = (min + max) * 0.5f;
                // Measured on the ground plane from the world's origin, with height left out. At
                // an orbit distance of 10, a parked car's centre must be more than 12 away.
                Assert.True(new Vector2(centre.X, centre.Z).Length() > orbit.Distance + 2f, $"{r.GameObject.Name} inside the camera's circle at {angle}°");
            }
        }
    }

    [Fact]
    public void Orbit_ShowsTheCarAsLargeOnA21By9WindowAsOn16By9()
    {
        var wide = CarShare(2560, 1080);
        var usual = CarShare(1920, 1080);
        Assert.InRange(wide / usual, 0.92f, 1.08f);
    }

    // The share of the window's height the menu's car takes, seen from a fixed point of the orbit.
    private static float CarShare(int width, int height)
    {
        using var game = new GameRuntime(SceneNames.Menu);
        game.Runtime.Screen.Width = width;
        game.Runtime.Screen.Height = height;
        game.StepSeconds(1);
        var orbit = Objects.FindFirst<MenuOrbit>()!;
        orbit.angle = 35f;
        // The orbit is stopped so that both windows see the car from the same side; otherwise its
        // outline would change with the angle.
        orbit.speed = 0f;
        game.Step();

        var camera = orbit.GetComponent<Camera>()!;
        var renderers = new List<MeshRenderer>();
        GameObject.Find("MenuCar")!.GetComponentsInChildren(renderers);
        // Starts inside out, so the first corner replaces both values. Top is the smaller one
        // because Y grows downwards.
        var (top, bottom) = (float.MaxValue, float.MinValue);
        foreach (var corner in renderers.SelectMany(r => Corners(r.WorldBounds)))
        {
            var y = camera.WorldToScreenPoint(corner).Y;
            (top, bottom) = (MathF.Min(top, y), MathF.Max(bottom, y));
        }

        return (bottom - top) / height;
    }

    /// <summary>
    /// The name sits on a parent of the mesh, so the search climbs from the renderer's own object
    /// to the root.
    /// </summary>
    private static bool Named(MeshRenderer r, string prefix)
    {
        for (var t = r.Transform; t != null; t = t.Parent)
        {
            if (t.GameObject.Name.StartsWith(prefix, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    // The title's window rectangle with every shown child (the tagline hangs below it).
    private static UiRect TitleRect(RectTransform rect)
    {
        var r = rect.ScreenRect;
        var (left, top, right, bottom) = (r.X, r.Y, r.X + r.Width, r.Y + r.Height);
        for (var i = 0; i < rect.Transform.ChildCount; i++)
        {
            // A child without a RectTransform is passed over together with what hangs under it.
            // The others widen the rectangle: a parent from 100 to 300 and a child from 80 to 250
            // give 80 to 300.
            if (rect.Transform.GetChild(i).GameObject.GetComponent<RectTransform>() is { } child)
            {
                var c = TitleRect(child);
                (left, top, right, bottom) = (MathF.Min(left, c.X), MathF.Min(top, c.Y), MathF.Max(right, c.X + c.Width), MathF.Max(bottom, c.Y + c.Height));
            }
        }

        return new UiRect(left, top, right - left, bottom - top);
    }

    private static IEnumerable<Vector3> Corners((Vector3 Min, Vector3 Max) box)
    {
        for (var i = 0; i < 8; i++)
        {
            // The three bits of i choose between Min and Max for X, Y and Z. For i = 5, binary
            // 101, that is Max.X, Min.Y, Max.Z.
            yield return new Vector3((i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y, (i & 4) == 0 ? box.Min.Z : box.Max.Z);
        }
    }
}
