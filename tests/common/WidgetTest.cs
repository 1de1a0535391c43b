using Driver;
using Engine.UI;

namespace Tests.CommonTests;

/// <summary>Puts widgets on a canvas where a unit is a pixel.</summary>
public abstract class WidgetTest
{
    protected static TestApp Start() => new(configure: settings => settings with { ScreenSize = Canvas.ReferenceSize });

    /// <summary>An object in the middle of a new canvas, or at an offset from there.</summary>
    protected static SceneObject Box(float width, float height, Vector2 offset = default)
    {
        var canvas = SceneObject.UI("Canvas").Spawn().Add<Canvas>();
        var box = SceneObject.UI("Box").Spawn(canvas.Transform);
        box.UIRect.Place(new Vector2(0.5f), offset, new Vector2(width, height));
        return box;
    }

    protected static void AssertNear(float x, float y, Vector2 actual) =>
        Assert.True(Vector2.Distance(new Vector2(x, y), actual) < 0.01f, $"Expected <{x}, {y}>, got {actual}.");
}
