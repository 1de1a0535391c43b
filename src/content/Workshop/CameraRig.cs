using Content.Screens;
using Content.Workshop.Market;
using Engine.Rendering;
using UI.Cameras;

namespace Content.Workshop;

/// <summary>The workshop's camera, its rails and what it looks at.</summary>
public static class CameraRig
{
    /// <summary>Where the camera stands to face a customer: low, so that their speech hides nobody behind them.</summary>
    public const string EyeLevel = nameof(EyeLevel);

    private const float MoveSeconds = 0.9f;

    /// <summary>The rails run through these in order of x.</summary>
    private static readonly Shot[] Shots =
    [
        Stall.Shot,
        new(Menus.Printer, From: new(1.5f, 5.2f, -12f), Subject: new(0f, 1.33f, 0f), Radius: 1.98f),
        new(Menus.Bundles, From: new(3.2f, 4.4f, -14f), Subject: new(0f, 1.75f, 0f), Radius: 2.1f),
        new(Menus.Quests, From: new(9f, 4f, -10f), Subject: new(9f, 0.75f, 0f), Radius: 2.9f),
        new(EyeLevel, From: new(9.1f, 1.2f, -10f), Subject: new(9f, 0.75f, 0f), Radius: 2.9f),
    ];

    public static SceneObject Build()
    {
        var rails = new SceneObject("Rails", [.. Shots.OrderBy(shot => shot.From.X).Select(shot => At(shot.Id, shot.From))]);
        var controller = new SceneObject(nameof(CameraController));
        controller.Add(new CameraController { initialPoiId = Menus.Printer, moveTime = MoveSeconds, rails = rails.Add<Curve>() });
        return new SceneObject(
            nameof(CameraRig),
            new SceneObject(nameof(Camera)).Add<Camera>().SceneObject,
            rails,
            new SceneObject("Subjects", [.. Shots.Select(Subject)]),
            controller,
            new SceneObject(nameof(BaseContext)).Add<BaseContext>().SceneObject);
    }

    private static SceneObject Subject(Shot shot) =>
        At(shot.Id, shot.Subject).Add(new PointOfInterest { id = shot.Id, radius = shot.Radius }).SceneObject;

    private static SceneObject At(string name, Vector3 position) => new(name) { Transform = { LocalPosition = position } };

    /// <summary>Lies under the menus' contexts, so that the camera has a subject between one menu and the next.</summary>
    private sealed class BaseContext : SceneComponent
    {
        // The controller learns its subjects at its own first frame, which comes just before this one.
        protected override void OnFirstFrame() => SceneObject.Add(new CameraContext { Id = Menus.Printer });
    }
}
