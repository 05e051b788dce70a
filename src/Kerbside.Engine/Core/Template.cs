using System.Numerics;

namespace Kerbside.Engine.Core;

/// <summary>
/// A recipe for an object tree (a vehicle, a level, a popup). Instantiating runs the recipe inside a
/// build, so the tree's creation hooks run once it is complete and posed.
/// </summary>
public sealed class Template(string name, Action<GameObject> build)
{
    public string Name { get; } = name;

    public GameObject Instantiate(Vector3? position = null, Quaternion? rotation = null, Transform? parent = null)
    {
        var registry = Runtime.Current.Objects;
        GameObject root;
        using (registry.BeginBuild())
        {
            root = new GameObject(Name);
            build(root);
            if (parent != null)
            {
                root.Transform.SetParent(parent, keepWorldPose: false);
            }

            if (position.HasValue)
            {
                root.Transform.Position = position.Value;
            }

            if (rotation.HasValue)
            {
                root.Transform.Rotation = rotation.Value;
            }
        }

        return root;
    }
}
