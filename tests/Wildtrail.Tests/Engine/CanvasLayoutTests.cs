/*
 * Puts one canvas through each way of being switched on or off and checks whether the UI still
 * lays it out. The theory builds the canvas, lets frames pass so it is known to the UI, makes the
 * change, lets frames pass again and looks for the canvas's label in the draw order. A canvas that
 * came or went by an unnoticed route would show up as a missing or a lingering label.
 */
using Wildtrail.Engine;

namespace Wildtrail.Tests.Engine;

/// <summary>The UI lays out exactly the canvases that are switched on in the scene, however they got there or
/// went away: it keeps its own list of them rather than searching the scene each frame.</summary>
public class CanvasLayoutTests
{
    public enum Change
    {
        None, SwitchedOff, SwitchedOffAndOn, ObjectDeactivated, ParentDeactivatedAndBack, MadeUnderInactiveParentThenActivated,
        CopiedFromTemplate, Destroyed, MovedUnderInactiveParent,
    }

    [Theory]
    [InlineData(Change.None, true)]
    [InlineData(Change.SwitchedOff, false)]
    [InlineData(Change.SwitchedOffAndOn, true)]
    [InlineData(Change.ObjectDeactivated, false)]
    [InlineData(Change.ParentDeactivatedAndBack, true)]
    [InlineData(Change.MadeUnderInactiveParentThenActivated, true)]
    [InlineData(Change.CopiedFromTemplate, true)]
    [InlineData(Change.Destroyed, false)]
    [InlineData(Change.MovedUnderInactiveParent, false)]
    public void A_canvas_is_laid_out_while_it_is_switched_on(Change change, bool laidOut)
    {
        using var world = new EngineWorld();
        var w = world.World;
        var holder = w.CreateObject("Holder");
        var canvasObject = Canvas(w, change == Change.MadeUnderInactiveParentThenActivated ? holder : null);
        // Done before the first frame, so the UI first meets this canvas when its parent is
        // switched on later.
        if (change == Change.MadeUnderInactiveParentThenActivated) holder.SetActive(false);
        world.Frames(2);

        // Looked up before the change, because a destroyed canvas can no longer be searched for
        // its label.
        var label = LabelOf(canvasObject);
        switch (change)
        {
            case Change.SwitchedOff:
                canvasObject.GetComponent<Canvas>()!.Enabled = false;
                break;
            case Change.SwitchedOffAndOn:
                canvasObject.GetComponent<Canvas>()!.Enabled = false;
                // A frame between off and on lets the UI act on the off state; without it the two
                // writes could cancel out unseen.
                world.Frames(1);
                canvasObject.GetComponent<Canvas>()!.Enabled = true;
                break;
            case Change.ObjectDeactivated:
                canvasObject.SetActive(false);
                break;
            case Change.ParentDeactivatedAndBack:
                canvasObject.Transform.SetParent(holder.Transform);
                holder.SetActive(false);
                world.Frames(1);
                holder.SetActive(true);
                break;
            case Change.MadeUnderInactiveParentThenActivated:
                holder.SetActive(true);
                break;
            case Change.CopiedFromTemplate:
                var template = w.CreateTemplate("Template Canvas");
                template.AddComponent<Canvas>();
                w.CreateObject("Label", template.Transform).AddComponent<UIRect>();
                // The first canvas is switched off and the label replaced by the copy's, so only
                // the copy can satisfy the assert.
                canvasObject.SetActive(false);
                label = LabelOf(w.Instantiate(template));
                break;
            case Change.Destroyed:
                w.Destroy(canvasObject);
                break;
            case Change.MovedUnderInactiveParent:
                // The holder goes off first, so it is the move alone that takes the canvas out of
                // the active scene; its own switches are never touched.
                holder.SetActive(false);
                canvasObject.Transform.SetParent(holder.Transform);
                break;
        }
        world.Frames(2);

        Assert.Equal(laidOut, w.Ui.DrawOrder.Contains(label));
    }

    private static UIRect LabelOf(GameObject canvas) => canvas.Transform.Find("Label")!.GameObject.GetComponent<UIRect>()!;

    private static GameObject Canvas(World w, GameObject? parent)
    {
        var canvas = w.CreateObject("Canvas", parent?.Transform);
        canvas.AddComponent<Canvas>();
        w.CreateObject("Label", canvas.Transform).AddComponent<UIRect>();
        return canvas;
    }
}
