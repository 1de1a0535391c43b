namespace Engine.Interaction;

public static class Input
{
    public static void Send(InputEvent input)
    {
    }

    internal static void Dispatch()
    {
    }
}
