/*
 * Keeps one shared instance of each material, created when the class is first used, so that the
 * builders of the cockpit and the driver figures paint from the same set. Changing a colour here
 * therefore changes each part built with it, in every car.
 */
using Lanewise.Engine.Rendering;

namespace Lanewise.Game.Shared.Cars;

/// <summary>Materials shared by every car.</summary>
public static class CarParts
{
    public static readonly Material Glass = new("car glass", Color.Hex("#22313d"));
    public static readonly Material Tyre = new("tyre", Color.Hex("#1d1e20"));
    /// <summary>
    /// Covers the steering wheel's rim, hub and spokes as well as the mirror housings, so they
    /// change colour together.
    /// </summary>
    public static readonly Material Trim = new("car trim", Color.Hex("#2a2c30"));
    public static readonly Material Interior = new("interior", Color.Hex("#3a3733"));
    public static readonly Material Dash = new("dashboard", Color.Hex("#2b2a29"));
    public static readonly Material Headliner = new("headliner", Color.Hex("#d6d1c6"));
    public static readonly Material Gauge = new("gauge face", Color.Hex("#d3d8dc"));
    public static readonly Material MirrorGlass = new("mirror glass", Color.Hex("#9fb4c8"));
    public static readonly Material Seat = new("seat", Color.Hex("#5a4a3e"));
    public static readonly Material HeadLamp = new("head lamp", Color.Hex("#f4f6ff"), glow: true);
    /// <summary>
    /// Built from four components because the low fourth value, 0.16, has no place in the six-digit
    /// hex strings used above.
    /// </summary>
    public static readonly Material Beam = new("head-light beam", new Color(1f, 0.96f, 0.82f, 0.16f), glow: true);
    /// <summary>
    /// Unlit and lit lamps are separate materials; only the lit one glows.
    /// </summary>
    public static readonly Material RearLampOff = new("rear lamp off", Color.Hex("#6b1a1a"));
    public static readonly Material RearLampOn = new("rear lamp on", Color.Hex("#ff2a1f"), glow: true);
    public static readonly Material Indicator = new("indicator", Color.Hex("#ffab1a"), glow: true);
    public static readonly Material Skin = new("skin", Color.Hex("#d9a77f"));
    public static readonly Material Shirt = new("shirt", Color.Hex("#3c74b8"));
    public static readonly Material Trousers = new("trousers", Color.Hex("#2d3340"));
    public static readonly Material Hair = new("hair", Color.Hex("#3b2a20"));
    public static readonly Material Needle = new("needle", Color.Hex("#ff5533"), glow: true);
    public static readonly Material Rain = new("rain", new Color(0.75f, 0.85f, 1f, 0.35f), glow: true);
}
