using System.Globalization;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Cars;
using Lanewise.Game.Shared.Shell;

namespace Lanewise.Game;

/// <summary>
/// The showroom's garage until the garage with prices and ownership is in the game: it puts the chosen
/// car on the stand, steps through the cars, and applies paints and rims from the pickers, all free.
/// </summary>
public sealed class StandInGarage : Component, IGarage
{
    public static readonly Color[] Paints =
    [
        Color.Hex("#c0392b"), Color.Hex("#2f6fdf"), Color.Hex("#f1c40f"), Color.Hex("#27ae60"),
        Color.Hex("#ecf0f1"), Color.Hex("#2c3e50"), Color.Hex("#e67e22"), Color.Hex("#8e44ad"),
    ];

    public static readonly Color[] RimColours =
    [
        Color.Hex("#c8ccd0"), Color.Hex("#1b1d22"), Color.Hex("#d4af37"), Color.Hex("#b04a3a"), Color.Hex("#3d8bfd"),
    ];

    public SceneObject? stand;
    public UiText? carName;
    public UiText? totalTxt;

    private SceneObject? _car;
    private int _shown = -1;
    private float _turn;

    public SceneObject? buyRimsButton => null;

    public SceneObject? buyColorButton => null;

    public SceneObject? Stand => stand;

    protected override void OnStarted() => CarON();

    public void CarON() => Show(Math.Clamp(Runtime.Preferences.GetInt(PrefKeys.CarSelect), 0, CarModels.Count - 1));

    public void CarLock_fun()
    {
        // Every car is open in the showroom for now; the one shown is the one driven.
        Runtime.Preferences.SetInt(PrefKeys.CarSelect, _shown);
    }

    public void GetCarRims() => Show(_shown, force: true);

    public void GetCarColors() => Show(_shown, force: true);

    public void RewardButtons()
    {
    }

    public void CarUNLockWatch() => Runtime.Preferences.SetInt(PrefKeys.CarSelect, _shown);

    public void Reward_fun()
    {
        var prefs = Runtime.Preferences;
        prefs.SetInt(PrefKeys.totalCoins, prefs.GetInt(PrefKeys.totalCoins) + 500);
        RefreshTotal();
    }

    public void ShowNext(int step) => Show(((_shown + step) % CarModels.Count + CarModels.Count) % CarModels.Count);

    public void RefreshTotal()
    {
        if (totalTxt != null)
        {
            totalTxt.Text = Runtime.Preferences.GetInt(PrefKeys.totalCoins).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Paint <paramref name="paint"/> on the shown car, kept as its applied colour.</summary>
    public void ChoosePaint(int paint)
    {
        Runtime.Preferences.SetInt(PrefKeys.ColorNO(_shown), paint);
        Show(_shown, force: true);
    }

    public void ChooseRim(int rim)
    {
        Runtime.Preferences.SetInt(PrefKeys.RimsNO(_shown), rim);
        Show(_shown, force: true);
    }

    protected override void OnFrame()
    {
        // The stand turns slowly, so the car shows all its sides.
        _turn += Time.FrameDelta * 8f;
        if (stand != null)
        {
            stand.Rotation = MathUtil.FromEulerDegrees(new System.Numerics.Vector3(0, 200 + _turn, 0));
        }
    }

    private void Show(int index, bool force = false)
    {
        if (stand == null || (index == _shown && !force && _car != null))
        {
            return;
        }

        if (_car != null)
        {
            Runtime.DestroyNow(_car);
        }

        var prefs = Runtime.Preferences;
        int paint = Math.Clamp(prefs.GetInt(PrefKeys.ColorNO(index)), 0, Paints.Length - 1);
        int rim = Math.Clamp(prefs.GetInt(PrefKeys.RimsNO(index)), 0, RimColours.Length - 1);
        bool painted = prefs.HasKey(PrefKeys.ColorNO(index));
        _car = CarModels.Build(index, painted ? Paints[paint] : null, prefs.HasKey(PrefKeys.RimsNO(index)) ? RimColours[rim] : null);
        foreach (var name in new[] { "Driver", "WalkDriver", "JumpDriver", "Arrow" })
        {
            _car.FindDescendant(name)?.SetActive(false);
        }

        stand.Add(_car);
        _car.LocalPosition = new System.Numerics.Vector3(0, 0.12f, 0);
        _shown = index;
        if (carName != null)
        {
            carName.Text = CarModels.Shape(index).Name.ToUpperInvariant();
        }
    }
}
