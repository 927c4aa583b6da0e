namespace Lanewise.Engine.Ui;

/// <summary>The outline of an image drawn without a picture (or behind a picture with transparency).</summary>
public enum ImageShape
{
    Rectangle,
    Rounded,
    Circle,
    Ring,
}
