/*
 * Tests a full-screen dialog laid over a button that has to stay out of reach while the dialog is
 * open. Build makes the scene and returns its controls together with a click count for the button
 * behind. The tests send keys, gamepad buttons or clicks, run frames, and then check the
 * selection, the raycast result and that count.
 */
using System.Numerics;
using Roadhaul.Engine.UI;

namespace Roadhaul.Engine.Tests.UI;

/// <summary>An open modal layer keeps the pointer, the keyboard and the gamepad to the controls inside it.</summary>
public class ModalLayerTests
{
    // A button behind at the top left (first in reading order), and a dialog with a dimmer and two buttons.
    private static (Button behind, Button left, Button right, ModalLayer modal, int[] behindClicks) Build(UIFixture ui)
    {
        var behind = ui.Add<Image>("Behind", size: new Vector2(200, 80), position: new Vector2(-700, 400)).gameObject.AddComponent<Button>();
        // An array, because a plain int would be copied into the returned tuple and later clicks
        // would not show in the caller's copy.
        var clicks = new int[1];
        behind.onClick.AddListener(() => clicks[0]++);
        // Added after the button and as large as the canvas, so it lies over the button at any
        // point.
        var dialog = ui.Rect("Dialog", size: new Vector2(1920, 1080));
        dialog.gameObject.AddComponent<Image>().color = new Color(0, 0, 0, 0.7f);
        var modal = dialog.gameObject.AddComponent<ModalLayer>();
        var left = ui.Add<Image>("Left", dialog, new Vector2(200, 80), new Vector2(-150, 0)).gameObject.AddComponent<Button>();
        var right = ui.Add<Image>("Right", dialog, new Vector2(200, 80), new Vector2(150, 0)).gameObject.AddComponent<Button>();
        ui.Layout();
        return (behind, left, right, modal, clicks);
    }

    [Theory]
    [InlineData(KeyCode.RightArrow)]
    [InlineData(KeyCode.DownArrow)]
    [InlineData(KeyCode.UpArrow)]
    [InlineData(KeyCode.Tab)]
    public void NavigationStartsAndStaysInsideTheOpenDialog(KeyCode key)
    {
        using var ui = new UIFixture();
        var (behind, left, right, _, clicks) = Build(ui);
        // Nothing is selected at first, so the first tap checks where navigation starts. Four taps
        // are more than the two buttons need, which would show a selection that runs off the end;
        // Up matters because the button behind lies above the dialog's own.
        for (int i = 0; i < 4; i++)
        {
            ui.Host.Tap(key);
            var selected = EventSystem.current.currentSelectedGameObject;
            Assert.True(selected == left.gameObject || selected == right.gameObject, $"{key} #{i + 1} selected {selected?.name ?? "nothing"}");
        }
        // Return submits the selected control, so a count of 0 confirms that the button behind
        // isn't the one being driven.
        ui.Host.Tap(KeyCode.Return);
        Assert.Equal(0, clicks[0]);
    }

    [Theory]
    [InlineData(GamepadButton.DpadRight)]
    [InlineData(GamepadButton.DpadUp)]
    public void TheGamepadStaysInsideTheOpenDialog(GamepadButton button)
    {
        using var ui = new UIFixture();
        var (_, left, right, _, clicks) = Build(ui);
        for (int i = 0; i < 3; i++)
        {
            // Press and release get a frame each, so every pass is a new press and not one long
            // hold.
            ui.Host.Input.PressButton(button);
            ui.Host.Frames(1);
            ui.Host.Input.ReleaseButton(button);
            ui.Host.Frames(1);
            var selected = EventSystem.current.currentSelectedGameObject;
            Assert.True(selected == left.gameObject || selected == right.gameObject, $"{button} #{i + 1} selected {selected?.name ?? "nothing"}");
        }
        ui.Host.Input.PressButton(GamepadButton.South);
        ui.Host.Frames(1);
        Assert.Equal(0, clicks[0]);
    }

    [Fact]
    public void ASelectionBehindADialogThatOpensIsDroppedAndComesBackInReachWhenItCloses()
    {
        using var ui = new UIFixture();
        var (behind, _, _, modal, clicks) = Build(ui);
        // The dialog is closed so that the button behind can be selected as usual; reopening it
        // then puts the dialog over an existing selection.
        modal.gameObject.SetActive(false);
        ui.Host.Frames(1);
        behind.Select();
        modal.gameObject.SetActive(true);
        ui.Host.Frames(2);
        // The selection is cleared, not moved into the dialog, so the Return that follows has no
        // control to submit.
        Assert.Null(EventSystem.current.currentSelectedGameObject);
        ui.Host.Tap(KeyCode.Return);
        Assert.Equal(0, clicks[0]);

        modal.gameObject.SetActive(false);
        ui.Host.Frames(1);
        // With nothing selected, an arrow key picks a starting control, and with the dialog
        // inactive the button behind is the only one left.
        ui.Host.Tap(KeyCode.RightArrow);
        Assert.Equal(behind.gameObject, EventSystem.current.currentSelectedGameObject);
    }

    [Fact]
    public void ThePointerReachesNothingBeneathTheDialogEvenWhereItDrawsNothing()
    {
        using var ui = new UIFixture();
        var (behind, left, _, modal, clicks) = Build(ui);
        // A dialog without a dimmer: only its buttons draw.
        modal.gameObject.GetComponent<Image>()!.enabled = false;
        ui.Layout();
        // The modal layer ends the search even though nothing of the dialog is drawn at this
        // point; otherwise the button behind would be found.
        Assert.Null(ui.UI.Raycast(ui.Center(behind)));
        // Shows that raycasts still work inside the dialog, so the null above comes from the modal
        // layer and not from a scene that takes no hits.
        Assert.Equal(left.gameObject, ui.UI.Raycast(ui.Center(left))!.gameObject);
        ui.Click(ui.Center(behind));
        Assert.Equal(0, clicks[0]);
    }
}
