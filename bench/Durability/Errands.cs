using Content.Screens;
using Core.UI.Modals;
using Data.Printer;
using Engine.Rendering;
using Engine.UI;
using Game.Printer;
using UI.Modals;

namespace Bench.Durability;

/// <summary>What a player must be able to do from any state, by input alone. Each fails when it cannot be done.</summary>
internal static class Errands
{
    private const int MaxEscapes = 30;
    private const int MaxSpools = 1000;

    public static readonly string[] AllMenus = [Menus.Bundles, Menus.Quests, Menus.Shop, Menus.Printer];

    /// <summary>The open screens, bottom first.</summary>
    public static string OpenScreens => string.Join(", ", Modal.Stack.Select(modal => modal.SceneObject.Name));

    private static bool IsHome => Modal.Stack is [MenuModal { MenuName: Menus.Printer, IsRunning: true }]
        && ScreenPieces.All("Add") is [var add] && ScreenPieces.IsReachable(add);

    extension(TestGame game)
    {
        /// <summary>Leaves whatever is open, until the printer's screen takes clicks.</summary>
        public TestGame GoHome()
        {
            for (var tries = 0; !IsHome; tries++)
            {
                if (tries == MaxEscapes)
                    throw new InvalidOperationException($"There is no way back to the printer from: {OpenScreens}");
                // The consent questions are the only screens that want an answer and not Escape.
                var answers = ScreenPieces.All("Accept").Concat(ScreenPieces.All("Allow"));
                if (answers.FirstOrDefault(ScreenPieces.IsReachable) is { } answer)
                    game.Tap(answer);
                else
                    game.PressEscape();
            }
            return game;
        }

        public void OpenEveryMenu()
        {
            foreach (var menu in AllMenus)
                game.GoHome().Tap($"MenuBar/{menu}");
        }

        /// <summary>Works off the queue as it is, then queues a vase, waits for it and sells it.</summary>
        public void PrintAndSell()
        {
            var works = game.Slot<PrinterSlot>().Works;
            game.WorkOffQueue();
            var uncollected = works.Count;

            game.GoHome().Tap("Add").Tap("BundleTab").Tap("BundleItemView[Solid_BudVase]/Print");
            if (works.Count != uncollected + 1)
                throw new InvalidOperationException($"No print can be queued beside: {string.Join(", ", works)}");

            var vase = works[^1];
            game.WorkOffQueue();
            if (works.Contains(vase))
                throw new InvalidOperationException($"The vase cannot be sold; it is at {vase.Progress}");
        }

        public void RefillSpool()
        {
            // The camera may be on its way back from another menu.
            game.GoHome().Wait(1.Seconds());
            game.TapAt(Camera.Main!.WorldToScreenPoint(World.Find<FilamentView>()!.Transform.WorldPosition).AsVector2());
        }

        private void WorkOffQueue()
        {
            var works = game.Slot<PrinterSlot>().Works;
            for (var spools = 0; spools < MaxSpools && works.Any(work => !work.IsComplete); spools++)
            {
                game.RefillSpool();
                game.Host.Leap(3.Hours());
                game.Settle();
            }

            game.GoHome();
            foreach (var card in ScreenPieces.All("WorkCard"))
            {
                if (game.GoHome().Tap(card).Shows("Sell"))
                    game.Tap("Sell");
            }
        }
    }
}
