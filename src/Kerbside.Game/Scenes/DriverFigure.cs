/*
 * Puts the driver together from simple meshes under one "Character" object whose origin is at his
 * feet and whose front is negative z. Dressed does the shared work: head, limbs, the three item
 * sets, their particle bursts and the outfit he wears. Build adds a body, a collider, the walk and
 * the limb swing to that for the cut-scene, while Standing returns the plain figure with its
 * outfit picker for the garage. Legs and arms hang from empty pivots at hip and shoulder, held in
 * arrays with left at 0 and right at 1.
 */
using System.Numerics;
using Kerbside.Engine.Core;
using Kerbside.Engine.Physics;
using Kerbside.Engine.Rendering;
using Kerbside.Game.Content.World;
using Kerbside.Game.Extras;
using Kerbside.Game.Play.Cameras;
using Kerbside.Game.Play.CutScene;
using Kerbside.Game.Workshop;

namespace Kerbside.Game.Scenes;

/// <summary>
/// The driver: a low-poly figure in the outfit the player chose in the garage (one of three tops,
/// hair styles and bags, each set with its burst of sparkles for a change). In the cut-scene his
/// legs and arms swing as he walks, a key remote in his right hand.
/// </summary>
internal static class DriverFigure
{
    /// <summary>
    /// These three are made once and shared by all figures; the outfit materials are made anew for
    /// each figure.
    /// </summary>
    private static readonly Material _trousers = new(Color.FromHex("#2B2F3A")) { Name = "driver-trousers" };
    private static readonly Material _skin = new(Color.FromHex("#E0B08C")) { Name = "driver-skin" };
    private static readonly Material _remote = new(Color.FromHex("#15171C")) { Name = "remote" };

    /// <summary>Each set's items in order: a shirt, a hoodie, a long coat; short hair, a blond quiff, a cap; a backpack, a satchel, a briefcase.</summary>
    public static readonly string[] DressColours = ["#2F6FB3", "#FF5A5F", "#2FBF71"];

    public static readonly string[] HairColours = ["#3B2A20", "#F2C14E", "#1C3560"];

    public static readonly string[] BagColours = ["#7B5CFF", "#A8663C", "#2B2F3A"];

    /// <summary>What the garage calls each item, in the same order.</summary>
    public static readonly string[] DressNames = ["SHIRT", "HOODIE", "COAT"];

    public static readonly string[] HairNames = ["SHORT", "QUIFF", "CAP"];

    public static readonly string[] BagNames = ["BACKPACK", "SATCHEL", "BRIEFCASE"];

    /// <summary>Builds the walking figure standing at <paramref name="at"/>; returns it and its remote.</summary>
    public static (GameObject Figure, GameObject Remote) Build(Vector3 at, float yaw)
    {
        // With no parent, the position is a world position. The picker is dropped because Dressed
        // has already put the outfit on.
        var (go, _, legs, arms) = Dressed(null, at, yaw);
        var body = go.AddComponent<RigidBody>();
        // Kinematic, so scripts move him and forces such as gravity don't.
        body.Kind = BodyKind.Kinematic;
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.28f;
        capsule.Height = 1.8f;
        // Half of the 1.8 height, so the capsule runs from his feet at 0 up to 1.8, just under the
        // top of his head at 1.84.
        capsule.Center = new Vector3(0f, 0.9f, 0f);

        // Hung from the right arm's pivot, level with the bottom of the hand, so it swings with
        // the arm. It starts hidden and is returned so that the caller can show it.
        var remote = Piece.Shape(arms[1], "Remote", Mesh.RoundedBox(), _remote, new Vector3(0f, -0.56f, -0.06f), new Vector3(0.05f, 0.03f, 0.1f));
        remote.SetActive(false);

        var walker = go.AddComponent<PlayerController>();
        walker.Speed = 1.1f;
        go.AddComponent<DriverWalk>().walker = walker;
        var swing = go.AddComponent<LimbSwing>();
        // Dressed hands over the pivots and not the meshes, so turning one swings the limb from
        // its joint instead of about its middle.
        swing.legs = legs;
        swing.arms = arms;
        return (go, remote);
    }

    /// <summary>The figure standing still in his saved outfit, with the picker that changes it (the garage's driver).</summary>
    public static (GameObject Figure, TutorialMngerScpt Outfits) Standing(Transform parent, Vector3 at, float yaw)
    {
        // No body, walker or swing is added, so nothing here moves him. The position and yaw are
        // relative to the parent.
        var (go, outfits, _, _) = Dressed(parent, at, yaw);
        return (go, outfits);
    }

    private static (GameObject Figure, TutorialMngerScpt Outfits, Transform[] Legs, Transform[] Arms) Dressed(Transform? parent, Vector3 at, float yaw)
    {
        var go = new GameObject("Character", parent) { Tag = DoorOpen.CharacterTag };
        go.Transform.LocalPosition = at;
        go.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);

        var t = go.Transform;
        Piece.Shape(t, "Head", Mesh.Sphere(), _skin, new Vector3(0f, 1.7f, 0f), new Vector3(0.26f, 0.28f, 0.26f));
        var legs = new Transform[2];
        var arms = new Transform[2];
        for (var side = 0; side < 2; side++)
        {
            var x = side == 0 ? -0.11f : 0.11f;
            var hip = Piece.Empty(t, side == 0 ? "Leg_L" : "Leg_R", new Vector3(x, 0.92f, 0f));
            // Half the leg's 0.92 length below a hip at 0.92, so the sole comes out at exactly 0.
            Piece.Shape(hip.Transform, "Leg", Mesh.RoundedBox(), _trousers, new Vector3(0f, -0.46f, 0f), new Vector3(0.17f, 0.92f, 0.19f));
            legs[side] = hip.Transform;
            // The arm hangs from here: its mesh reaches 0.46 down and the hand is centred at 0.5,
            // so the two overlap and leave no gap at the wrist.
            var shoulder = Piece.Empty(t, side == 0 ? "Arm_L" : "Arm_R", new Vector3(side == 0 ? -0.29f : 0.29f, 1.48f, 0f));
            Piece.Shape(shoulder.Transform, "Arm", Mesh.RoundedBox(), _skin, new Vector3(0f, -0.24f, 0f), new Vector3(0.1f, 0.44f, 0.11f));
            Piece.Shape(shoulder.Transform, "Hand", Mesh.Sphere(), _skin, new Vector3(0f, -0.5f, 0f), new Vector3(0.1f, 0.12f, 0.1f));
            arms[side] = shoulder.Transform;
        }

        // The picker needs its three item sets and three bursts before Wear is called, as Wear is
        // given nothing but the picker to work on.
        var outfits = go.AddComponent<TutorialMngerScpt>();
        outfits.dresses = Tops(t);
        outfits.hair = Hair(t);
        // The left arm goes along because the briefcase is carried in that hand, leaving the right
        // one for the remote.
        outfits.bag = Bags(t, arms[0]);
        outfits.dressParticleEffect = Burst(t, "DressBurst", new Vector3(0f, 1.2f, 0f));
        outfits.hairParticleEffect = Burst(t, "HairBurst", new Vector3(0f, 1.85f, 0f));
        outfits.bagParticleEffect = Burst(t, "BagBurst", new Vector3(0f, 1.0f, 0.2f));
        DriverOutfit.Wear(outfits);
        return (go, outfits, legs, arms);
    }

    private static GameObject?[] Tops(Transform t)
    {
        var items = new GameObject?[3];
        for (var i = 0; i < items.Length; i++)
        {
            var cloth = new Material(Color.FromHex(DressColours[i])) { Name = "driver-top-" + i };
            var item = Piece.Empty(t, "Dress" + i, Vector3.Zero);
            var coat = i == 2;
            // Both cuts end at the same shoulder height: 1.1 + 0.43 and 1.22 + 0.31 are each 1.53.
            // The coat reaches down to 0.67, below the hips, and the others stop at 0.91.
            Piece.Shape(item.Transform, "Torso", Mesh.RoundedBox(), cloth, new Vector3(0f, coat ? 1.1f : 1.22f, 0f), new Vector3(0.44f, coat ? 0.86f : 0.62f, 0.26f));
            // Short sleeves over the tops of the arms.
            Piece.Shape(item.Transform, "Shoulders", Mesh.RoundedBox(), cloth, new Vector3(0f, 1.46f, 0f), new Vector3(0.7f, 0.16f, 0.24f));
            if (i == 1)
            {
                // The hood hangs behind the neck, at positive z, and belongs to item 1 alone.
                Piece.Shape(item.Transform, "Hood", Mesh.Sphere(), cloth, new Vector3(0f, 1.56f, 0.13f), new Vector3(0.3f, 0.16f, 0.14f));
            }

            items[i] = item;
        }

        return items;
    }

    private static GameObject?[] Hair(Transform t)
    {
        var items = new GameObject?[3];
        for (var i = 0; i < items.Length; i++)
        {
            var colour = new Material(Color.FromHex(HairColours[i])) { Name = "driver-hair-" + i };
            var item = Piece.Empty(t, "Hair" + i, Vector3.Zero);
            switch (i)
            {
                case 0:
                    Piece.Shape(item.Transform, "Short", Mesh.Sphere(), colour, new Vector3(0f, 1.77f, 0.02f), new Vector3(0.27f, 0.17f, 0.27f));
                    break;
                case 1:
                    Piece.Shape(item.Transform, "Top", Mesh.Sphere(), colour, new Vector3(0f, 1.78f, 0.02f), new Vector3(0.28f, 0.18f, 0.28f));
                    Piece.Shape(item.Transform, "Quiff", Mesh.Sphere(), colour, new Vector3(0f, 1.86f, -0.08f), new Vector3(0.18f, 0.12f, 0.16f));
                    break;
                // Item 2, the cap; its peak sits at negative z, over the face.
                default:
                    Piece.Shape(item.Transform, "Crown", Mesh.Sphere(), colour, new Vector3(0f, 1.79f, 0.01f), new Vector3(0.29f, 0.16f, 0.29f));
                    Piece.Shape(item.Transform, "Peak", Mesh.RoundedBox(), colour, new Vector3(0f, 1.76f, -0.15f), new Vector3(0.22f, 0.03f, 0.14f));
                    break;
            }

            items[i] = item;
        }

        return items;
    }

    private static GameObject?[] Bags(Transform t, Transform leftArm)
    {
        var items = new GameObject?[3];
        for (var i = 0; i < items.Length; i++)
        {
            var leather = new Material(Color.FromHex(BagColours[i])) { Name = "driver-bag-" + i };
            // Item 2 hangs from the shoulder pivot, so it swings with the arm and its place is
            // measured from there: -0.66 puts its centre 0.82 above the ground. The other two are
            // measured from the feet.
            var item = Piece.Empty(i == 2 ? leftArm : t, "Bag" + i, Vector3.Zero);
            var (shape, place, size) = i switch
            {
                0 => ("Backpack", new Vector3(0f, 1.2f, 0.2f), new Vector3(0.34f, 0.44f, 0.14f)),
                1 => ("Satchel", new Vector3(-0.3f, 0.9f, 0f), new Vector3(0.08f, 0.24f, 0.3f)),
                _ => ("Briefcase", new Vector3(0f, -0.66f, 0f), new Vector3(0.08f, 0.26f, 0.36f)),
            };
            Piece.Shape(item.Transform, shape, Mesh.RoundedBox(), leather, place, size);
            items[i] = item;
        }

        return items;
    }

    private static ParticleSystem Burst(Transform t, string name, Vector3 at)
    {
        // The burst gets an object of its own so that it can sit at the height of the items it
        // goes with.
        var go = Piece.Empty(t, name, at);
        return go.AddComponent<ParticleSystem>();
    }
}
