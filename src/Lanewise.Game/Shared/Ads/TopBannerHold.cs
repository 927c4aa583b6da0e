using Lanewise.Engine.Core;

namespace Lanewise.Game.Shared.Ads;

/// <summary>
/// Keeps the two small top banners off screen while its object is active: the lesson displays put the
/// pause button, the level and the stars where those banners would cover them.
/// </summary>
public sealed class TopBannerHold : Component
{
    /// <summary>Adds an object carrying the hold to <paramref name="scene"/>.</summary>
    public static void AddTo(Lanewise.Engine.Scenes.Scene scene) => scene.Add("TopBannerHold").AddComponent(new TopBannerHold());

    protected override void OnEnabled() => PubexAds.LiveIn(Runtime)?.HoldTopBanners(true);

    protected override void OnDisabled() => PubexAds.LiveIn(Runtime)?.HoldTopBanners(false);
}
