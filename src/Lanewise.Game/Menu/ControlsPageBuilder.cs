/*
 * Builds two settings pages, each around a component added to the page object: CalibratePage for
 * the wheel and ControlsPage for the key and pad bindings. Each method creates the widgets, points
 * their clicks at the component or at the menu's settings, and hands the widgets over in arrays.
 * Position in those arrays is the only link between a widget and its control or action, so the
 * order must match what the component expects. The texts that change are built blank and filled by
 * the component.
 */
using System.Globalization;
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.Menu;

/// <summary>The settings' controls page (a key and a pad button per action) and the wheel's calibration page reached from it.</summary>
public static class ControlsPageBuilder
{
    /// <summary>
    /// The order is fixed by CalibratePage: the index is the control number given to Adjust and the
    /// position in controlBars and settingTexts, with 0 steering, 1 accelerator and 2 brake.
    /// </summary>
    private static readonly string[] CalibratedControls = ["STEERING", "ACCELERATOR", "BRAKE"];

    public static void BuildCalibrate(SceneObject page, MenuManager m)
    {
        var look = page.AddComponent(new CalibratePage());
        look.device = WidgetKit.Caption(page, "CalibrateDevice", "", 28, UiBuild.Center, new Vector2(0, -340), new Vector2(1300, 40), Theme.Muted);
        look.prompt = WidgetKit.Caption(page, "CalibratePrompt", "", 34, UiBuild.Center, new Vector2(0, -290), new Vector2(1300, 50), Theme.Accent);

        // The raw axes, two columns of four, each a bar from -1 (empty) to 1 (full).
        var bars = new UiImage?[CalibratePage.ShownAxes];
        var labels = new UiText?[CalibratePage.ShownAxes];
        for (int i = 0; i < bars.Length; i++)
        {
            // Integer division picks the column and the remainder the row: axis 5 gives column 1,
            // row 1, so x is 330 and y is -172.
            var at = new Vector2(-330 + i / 4 * 660, -220 + i % 4 * 48);
            labels[i] = WidgetKit.Caption(page, "AxisCaption" + i.ToString(CultureInfo.InvariantCulture), "AXIS " + i.ToString(CultureInfo.InvariantCulture), 24, UiBuild.Center, at + new Vector2(-220, 0), new Vector2(140, 36), Theme.Muted);
            bars[i] = UiBuild.Bar(page, "AxisBar" + i.ToString(CultureInfo.InvariantCulture), UiBuild.Center, at + new Vector2(70, 0), new Vector2(420, 28), Color.Hex("#ffffff22"), Theme.Sky);
        }

        var controlBars = new UiImage?[CalibratedControls.Length];
        var texts = new UiText?[CalibratedControls.Length];
        for (int c = 0; c < CalibratedControls.Length; c++)
        {
            float y = 10 + c * 84;
            WidgetKit.Caption(page, "Control" + c.ToString(CultureInfo.InvariantCulture), CalibratedControls[c], 28, UiBuild.Center, new Vector2(-540, y - 16), new Vector2(300, 36));
            texts[c] = WidgetKit.Caption(page, "ControlSetting" + c.ToString(CultureInfo.InvariantCulture), "", 20, UiBuild.Center, new Vector2(-540, y + 18), new Vector2(320, 30), Theme.Muted, bold: false);
            controlBars[c] = UiBuild.Bar(page, "ControlBar" + c.ToString(CultureInfo.InvariantCulture), UiBuild.Center, new Vector2(-200, y), new Vector2(300, 36), Color.Hex("#ffffff22"), Theme.Go);
            // The handlers below outlive the loop, so they capture this copy; with c itself, each
            // would pass 3, which Adjust treats as the brake. The foreach variable needs no copy,
            // being new in each round.
            int control = c;
            (string Name, string Text, int What, int By, float X)[] adjust =
            [
                ("DeadLess", "ZONE -", 0, -1, 60), ("DeadMore", "ZONE +", 0, 1, 190), ("RangeLess", "RANGE -", 1, -1, 330), ("RangeMore", "RANGE +", 1, 1, 470), ("Invert", "INVERT", 2, 0, 610),
            ];
            foreach (var a in adjust)
            {
                UiBuild.Button(page, a.Name + c.ToString(CultureInfo.InvariantCulture), a.Text, UiBuild.Center, new Vector2(a.X, y), new Vector2(a.What == 1 ? 130 : 120, 60), Theme.Navy, fontSize: 22)
                    .OnClick(() => look.Adjust(control, a.What, a.By));
            }
        }

        // Until these are assigned the component holds empty arrays, over which its frame loops do
        // nothing.
        look.rawBars = bars;
        look.rawLabels = labels;
        look.controlBars = controlBars;
        look.settingTexts = texts;
        look.message = WidgetKit.Caption(page, "CalibrateMessage", "", 28, UiBuild.Center, new Vector2(0, 280), new Vector2(1300, 44), Theme.Accent);
        UiBuild.Button(page, "CalibrateRestart", "RESTART", UiBuild.Center, new Vector2(-420, 380), new Vector2(340, 84), Theme.Navy, fontSize: 32).OnClick(look.Restart_fun);
        var next = UiBuild.Button(page, "CalibrateNext", "NEXT", UiBuild.Center, new Vector2(0, 380), new Vector2(340, 84), Theme.Go, fontSize: 32).OnClick(look.Next_fun);
        next.FocusFirst = true;
        UiBuild.Button(page, "CalibrateDone", "DONE", UiBuild.Center, new Vector2(420, 380), new Vector2(340, 84), Theme.Sky, fontSize: 32).OnClick(m.Settings.CloseCalibrate_fun);
    }

    public static void BuildControls(SceneObject page, MenuManager m)
    {
        // One index runs through this list, the four arrays below and the action number given to
        // BeginCapture and BeginPadCapture.
        var actions = ControlBindings.Actions;
        var keys = new UiText?[actions.Count];
        var pads = new UiText?[actions.Count];
        var rows = new UiImage?[actions.Count];
        var padCells = new UiImage?[actions.Count];
        var look = page.AddComponent(new ControlsPage());

        // Two columns between the top of the card and the fixed keys' line; the rows close up as actions are added.
        WidgetKit.Caption(page, "ColumnsCaption", "ACTION  ·  KEY  ·  PAD", 24, UiBuild.Center, new Vector2(0, -356), new Vector2(1300, 36), Theme.Muted);
        // Rounds half of the rows up, counting the gearbox: 12 actions make 13 rows, so 7 and 6.
        // It is at least 1 even with no actions, so the divisions below cannot fail.
        int perColumn = (actions.Count + 2) / 2; // the actions, then the gearbox row
        // Up to 7 rows a column keep the full pitch of 74, since 560 / 7 is 80; with 8 it shrinks
        // to 70, which puts the last row at y 190, above the fixed keys' line at 250.
        float pitch = MathF.Min(74f, 560f / perColumn);
        for (int i = 0; i < actions.Count; i++)
        {
            int col = i / perColumn, row = i % perColumn;
            var at = new Vector2(-330 + col * 660, -300 + row * pitch);
            var r = UiBuild.Panel(page, "Bind_" + actions[i].GameKey, UiBuild.Center, at, new Vector2(620, pitch - 10), MenuLook.Row, ImageShape.Rounded, 0.3f);
            UiBuild.Label(r, "Action", actions[i].Name, 28, UiBuild.Left, new Vector2(20, 0), new Vector2(260, 56), TextAlign.Left, bold: true);
            keys[i] = UiBuild.Label(r, "Key", "", 28, UiBuild.Right, new Vector2(-196, 0), new Vector2(150, 56), TextAlign.Right, Theme.Accent, bold: true);
            rows[i] = r.GetComponent<UiImage>();
            // A copy for both click handlers, which would otherwise share the loop's final i, an
            // index past the end of the actions.
            int action = i;
            r.AddComponent(new UiButton()).OnClick(() => look.BeginCapture(action));

            var cell = UiBuild.Panel(r, "PadBind_" + actions[i].GameKey, UiBuild.Right, new Vector2(-6, 0), new Vector2(172, pitch - 20), MenuLook.PadCell, ImageShape.Rounded, 0.3f);
            pads[i] = UiBuild.Label(cell, "Pad", "", 26, UiBuild.Center, Vector2.Zero, new Vector2(164, 50), TextAlign.Center, Theme.Sky, bold: true);
            padCells[i] = cell.GetComponent<UiImage>();
            cell.AddComponent(new UiButton()).OnClick(() => look.BeginPadCapture(action));
        }

        // The gearbox takes the slot after the last action, by the same arithmetic as the loop:
        // with 12 actions it is column 1, row 5. perColumn leaves room for it, so a third column
        // never starts.
        GearboxChoice.Build(page, new Vector2(-330 + actions.Count / perColumn * 660, -300 + actions.Count % perColumn * pitch), new Vector2(620, pitch - 10));
        // This text is written out by hand and does not follow the bindings, so a change to the
        // fixed keys has to be repeated here.
        WidgetKit.Caption(page, "FixedKeys", "Fixed: Esc back / pause  ·  F11 full screen  ·  F12 screenshot  ·  arrows drive  ·  1-5 gears, 0 neutral  ·  pad: RT / LT pedals, left stick steers, Back pauses", 22, UiBuild.Center, new Vector2(0, 250), new Vector2(1340, 44), Theme.Muted, bold: false);
        look.message = WidgetKit.Caption(page, "ControlsMessage", "", 30, UiBuild.Center, new Vector2(0, 300), new Vector2(1300, 48), Theme.Accent);
        UiBuild.Button(page, "ResetControls", "RESET", UiBuild.Center, new Vector2(-420, 380), new Vector2(340, 84), Theme.Navy, fontSize: 32).OnClick(look.ResetDefaults);
        UiBuild.Button(page, "CalibrateButton", "CALIBRATE", UiBuild.Center, new Vector2(0, 380), new Vector2(340, 84), Theme.Sky, fontSize: 32).OnClick(m.Settings.OpenCalibrate_fun);
        UiBuild.Button(page, "ControlsDone", "DONE", UiBuild.Center, new Vector2(420, 380), new Vector2(340, 84), Theme.Go, fontSize: 32).OnClick(m.Settings.CloseControls_fun);
        // The key and pad labels are still blank at this point. ControlsPage fills them when it is
        // enabled, so the page has to be enabled after these assignments for them to show.
        look.keyTexts = keys;
        look.padTexts = pads;
        look.rowImages = rows;
        look.padImages = padCells;
    }
}
