using Data.Printer;
using Game.Printer;

namespace Bench.Speed;

/// <summary>A new player's game past the consent, on the printer screen: idle, or printing the first item.</summary>
public static class NewGame
{
    /// <summary>The item that a new player can print first, quick enough to be made again and again.</summary>
    public const string FirstItem = "BudVase";

    /// <summary>A data folder for the real program, with no time away to catch up on.</summary>
    /// <param name="isPrinting">Fills the free places of the queue, which keeps the printer busy for a while.</param>
    public static TempFolder Save(bool isPrinting)
    {
        using var game = TestGame.Start();
        if (isPrinting)
        {
            while (PrinterController.Instance.AddWork(FirstItem))
            {
            }
        }
        // The restart saves what was done, as the end of a game would not.
        game.Wait(2.Seconds()).Restart();
        return LateGame.SaveOf(game.Wait(2.Seconds()));
    }
}
