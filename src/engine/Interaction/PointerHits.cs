/*
 * Collect builds a front-to-back hit list by walking the shown canvases and then casting a ray
 * from the main camera. PointerRouter takes the first hit as the top object, works out from it and
 * its parents who should hear an event, and passes that object to Deliver. Deliver turns the
 * PointerAction into the matching handler call on the object's components.
 */
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Interaction;

/// <summary>Finds what lies under a screen point, and hands pointer events to objects.</summary>
public static class PointerHits
{
    /// <summary>Appends every object under a point, nearest first: the UI, then the 3D colliders behind it.</summary>
    public static void Collect(Vector2 position, List<SceneObject> hits)
    {
        var canvases = Canvas.Shown;
        // Walked from the end, so Canvas.Shown has to list the frontmost canvas last.
        for (var i = canvases.Count - 1; i >= 0; i--)
            Collect(canvases[i].UIRect, position, hits);
        if (Camera.Main is { } camera)
            CollectColliders(camera, position, hits);
    }

    /// <summary>Calls the running components of one object that handle this kind of event; others are skipped.</summary>
    public static void Deliver(SceneObject target, PointerAction action, PointerEvent pointer)
    {
        foreach (var component in target.Components)
        {
            // The try sits inside the loop, so when one handler throws, the object's remaining
            // components still hear the event.
            try
            {
                // Checked just before each call, so a component that an earlier handler stopped is
                // passed over.
                if (component.IsRunning)
                    Call(component, action, pointer);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    private static void Collect(UIRect rect, Vector2 position, List<SceneObject> hits)
    {
        var sceneObject = rect.SceneObject;
        // Returning here drops the whole subtree, not just this object. A clip mask does so only
        // for points outside its rectangle.
        if (!sceneObject.IsActive
            || sceneObject.IsDoomed
            || sceneObject.Get<BlockingGroup>() is { BlocksRaycasts: false }
            || (sceneObject.Get<ClipMask>() != null && !rect.ScreenRect.Contains(position)))
        {
            return;
        }

        var children = rect.Children;
        // Children come last to first and ahead of their parent: with children A and B under P,
        // the hits read B, A, P.
        for (var i = children.Length - 1; i >= 0; i--)
        {
            // A nested canvas is hit only through its own entry in Canvas.Shown, not as part of
            // its parent.
            if (children[i] is UIRect child && child.SceneObject.Get<Canvas>() == null)
                Collect(child, position, hits);
        }
        // The object's own rectangle is tested only now, so a child that sticks out of an unmasked
        // parent can still be hit.
        if (sceneObject.Get<Graphic>() is { IsPointerTarget: true, IsRunning: true } && rect.ScreenRect.Contains(position))
            hits.Add(sceneObject);
    }

    private static void CollectColliders(Camera camera, Vector2 position, List<SceneObject> hits)
    {
        var colliders = PerRun<List<CastHit>>.Value;
        Casts.Ray(camera.ScreenPointToRay(position), colliders, camera.Far);
        foreach (var (collider, _) in colliders)
        {
            // An object with several colliders is listed once, at the place of its first hit.
            if (!collider.SceneObject.IsDoomed && !hits.Contains(collider.SceneObject))
                hits.Add(collider.SceneObject);
        }
        // The list is shared by the whole run, so it is emptied to keep no colliders between
        // calls.
        colliders.Clear();
    }

    private static void Call(SceneComponent component, PointerAction action, PointerEvent pointer)
    {
        switch (action)
        {
            case PointerAction.Press: (component as IPressHandler)?.OnPress(pointer); break;
            case PointerAction.Release: (component as IPressHandler)?.OnRelease(pointer); break;
            case PointerAction.Click: (component as IClickHandler)?.OnClick(pointer); break;
            case PointerAction.DragStart: (component as IDragHandler)?.OnDragStart(pointer); break;
            case PointerAction.Drag: (component as IDragHandler)?.OnDrag(pointer); break;
            case PointerAction.DragEnd: (component as IDragHandler)?.OnDragEnd(pointer); break;
            case PointerAction.Drop: (component as IDropHandler)?.OnDrop(pointer); break;
            case PointerAction.Enter: (component as IHoverHandler)?.OnEnter(pointer); break;
            case PointerAction.Leave: (component as IHoverHandler)?.OnLeave(pointer); break;
            case PointerAction.Wheel: (component as IWheelHandler)?.OnWheel(pointer); break;
        }
    }
}
