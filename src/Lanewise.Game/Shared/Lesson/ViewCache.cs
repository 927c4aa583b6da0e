using Lanewise.Engine.Core;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>
/// A typed view of one HUD object, bound once from the object's fixed child order and bound again only
/// when the object itself is replaced. Logic reads the view's parts instead of walking children.
/// </summary>
public sealed class ViewCache<TView>
    where TView : class
{
    private readonly Func<SceneObject, TView> _bind;
    private SceneObject? _root;
    private TView? _view;

    public ViewCache(Func<SceneObject, TView> bind) => _bind = bind;

    public TView? For(SceneObject? root)
    {
        if (root == null)
        {
            return null;
        }

        if (!ReferenceEquals(root, _root))
        {
            _root = root;
            _view = _bind(root);
        }

        return _view;
    }
}
