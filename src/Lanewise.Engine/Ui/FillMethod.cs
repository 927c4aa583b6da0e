namespace Lanewise.Engine.Ui;

/// <summary>How an image shows its <see cref="UiImage.Fill"/> fraction.</summary>
public enum FillMethod
{
    None,
    Horizontal,
    Vertical,
    Radial,
}
