using Lanewise.Engine.Rendering;

namespace Lanewise.Packages.ads;

/// <summary>
/// One of the game's own promotions that the house network serves as an ad: a picture (a name in the
/// runtime's picture library), a headline, a line of detail, the call to action and the card's colour.
/// </summary>
public sealed record HousePromotion(string Id, string Headline, string Detail, string CallToAction, string Picture, Color Tint);
