using Engine.UI;

namespace Content.Kit;

/// <summary>Gives a piece a name, a look or a behaviour.</summary>
public static class Wiring
{
    extension(SceneObject piece)
    {
        /// <summary>Playthroughs find pieces by these names.</summary>
        public SceneObject Named(string name)
        {
            piece.Name = name;
            return piece;
        }

        /// <summary>Hands out the piece in the middle of a tree, for wiring it to a field.</summary>
        public SceneObject As(out SceneObject self) => self = piece;

        public SceneObject Hidden()
        {
            piece.IsActive = false;
            return piece;
        }

        /// <summary>Adds a component and goes on with the piece.</summary>
        public SceneObject Also(SceneComponent component) => piece.Add(component).SceneObject;

        /// <summary>Ends a template: adds its main component, names the piece after it, and gives the component.</summary>
        public T With<T>(T component) where T : SceneComponent => piece.Named(typeof(T).Name).Add(component);

        /// <summary>Puts the piece on a rounded plate, which also catches the pointer if <paramref name="blocks"/>.</summary>
        public SceneObject On(Color color, float radius = Theme.Radius, float lip = 0f, bool blocks = false) =>
            piece.Also(new Plate(radius, lip) { Color = color, IsPointerTarget = blocks });

        public SceneObject Tappable(out Button button, bool greysOut = true) => piece.Operated(button = new Button(), greysOut);

        public SceneObject OnTap(Action action)
        {
            if (piece.Get<Button>() is not { } button)
                piece.Tappable(out button);
            button.OnClick.Wire(action);
            return piece;
        }

        /// <summary>Makes the whole piece a control that reacts to hover and press.</summary>
        public SceneObject Operated(Control control, bool greysOut = true)
        {
            control.TargetGraphic = piece.Get<Graphic>() ?? piece.Add(new Image { Color = Color.Clear });
            control.TargetGraphic.IsPointerTarget = true;
            return piece.Also(control).Also(new PressLook(control) { GreysOut = greysOut });
        }
    }
}
