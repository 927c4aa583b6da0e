using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;

namespace Lanewise.Game.Shared.Replay;

/// <summary>
/// Copies how an object looks — its tree of meshes and materials, as it stands — into a new object that only
/// draws: no bodies, colliders, cameras or behaviour, so moving it touches nothing of the live scene.
/// </summary>
public static class LookCopy
{
    /// <summary>
    /// The copy of <paramref name="source"/>'s shown parts (children switched off are left out unless
    /// <paramref name="keep"/> names them, and then they are copied switched off); <paramref name="skip"/> parts are
    /// left out with their subtrees. <paramref name="paint"/> may give each material a replacement (the ghost's glass);
    /// <paramref name="copied"/> hears of every part and its copy.
    /// </summary>
    public static SceneObject Of(
        SceneObject source,
        string name,
        Func<Material, Material>? paint = null,
        IReadOnlyCollection<SceneObject?>? skip = null,
        IReadOnlyCollection<SceneObject?>? keep = null,
        Action<SceneObject, SceneObject>? copied = null)
    {
        var root = new SceneObject(name);
        CopyParts(source, root, paint, skip, keep, copied);
        copied?.Invoke(source, root);
        return root;
    }

    private static void CopyParts(SceneObject from, SceneObject to, Func<Material, Material>? paint, IReadOnlyCollection<SceneObject?>? skip, IReadOnlyCollection<SceneObject?>? keep, Action<SceneObject, SceneObject>? copied)
    {
        foreach (var c in from.Components)
        {
            if (c is MeshRenderer { Enabled: true } r)
            {
                to.AddComponent(new MeshRenderer(r.Mesh, paint?.Invoke(r.Material) ?? r.Material));
            }
        }

        foreach (var child in from.Children)
        {
            bool kept = keep?.Contains(child) == true;
            if (skip?.Contains(child) == true || (!child.ActiveSelf && !kept))
            {
                continue;
            }

            var copy = to.AddChild(child.Name);
            copy.LocalPosition = child.LocalPosition;
            copy.LocalRotation = child.LocalRotation;
            copy.LocalScale = child.LocalScale;
            CopyParts(child, copy, paint, skip, keep, copied);
            copy.SetActive(child.ActiveSelf);
            copied?.Invoke(child, copy);
        }
    }
}
