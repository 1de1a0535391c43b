/*
 * Checks that a print is credited with the time that really passed, whatever the clock shows. Run
 * puts each set-back through several scripts, each in a game of its own; Play chains the steps of
 * a script on that game and counts absences and seconds played. From these, Error compares the
 * last print's progress with the time due to it, and Run allows 6 seconds for each absence.
 */
using Data.Printer;
using Engine.Hosting;

namespace Bench.Durability;

/// <summary>
/// Sets the device's clock back, and later right again, between absences. It runs on the headless host, since the real
/// clock is not a benchmark's to set.
/// </summary>
public static class ClockTrial
{
    // Each absence counts from the last note of the player's presence, up to five seconds early.
    private const double MaxErrorPerAbsence = 6;

    private static readonly TimeSpan Away = 10.Minutes();

    public static Findings Run(params TimeSpan[] setBacks)
    {
        var findings = new Findings("clock");
        List<double> errors = [];
        foreach (var back in setBacks)
        {
            Case("set back while closed, and put right", play => play.Leave(shift: -back).Leave().Leave(shift: back).Leave());
            Case("set back in play, and put right", play => play.Shift(-back).Leave().Leave().Shift(back).Leave());
            Case("set back in play before a crash", play => play.Shift(-back).Crash().Leave().Shift(back).Crash().Leave());
            Case("put right while switched off", play => play.Leave(shift: -back).Leave(shift: back, reboot: true).Leave());
            // The two absences take 20 minutes, so a smaller set-back, such as 3 minutes, would be
            // made up before the end.
            if (back > 2 * Away)
                Case("left wrong over nights switched off", play => play.Shift(-back).Leave(reboot: true).Leave(reboot: true));

            void Case(string name, Action<Play> script) => findings.Try($"{name} by {back}", () =>
            {
                using var game = LiveGame.Saves.Play();
                var play = new Play(game);
                script(play);
                // The division needs at least one Leave in each script. With four absences, 24
                // seconds in all are let pass.
                errors.Add(Math.Abs(play.Error) / play.Absences);
                findings.Require(errors[^1] <= MaxErrorPerAbsence, $"{name} by {back}: {play.Error:F0} s too many were credited.");
            });
        }

        findings.Figure("cases", errors.Count);
        findings.Figure("most_seconds_off_per_absence", errors.DefaultIfEmpty(double.NaN).Max(), atMost: MaxErrorPerAbsence);
        return findings;
    }

    private sealed class Play(TestGame game)
    {
        /// <summary>
        /// Longer than the five seconds by which a note of presence may lag, so that a stay can
        /// leave a new one.
        /// </summary>
        private static readonly TimeSpan Session = 6.Seconds();

        public int Absences { get; private set; }

        /// <summary>
        /// Positive when too much was credited. It takes the print to start from zero: the first
        /// script has four absences and four stays, so 2400 + 24 seconds are due.
        /// </summary>
        public double Error =>
            game.Slot<PrinterSlot>().Works[^1].Progress * LiveGame.PrintSeconds - Absences * Away.TotalSeconds - played.TotalSeconds;

        private VirtualClock Clock => game.WallClock;

        private TimeSpan played;
        private bool hasCrashed;

        public Play Shift(TimeSpan by)
        {
            Stay();
            Clock.Shift(by);
            return this;
        }

        public Play Crash()
        {
            Stay();
            game.Host.Kill();
            hasCrashed = true;
            return this;
        }

        public Play Leave(TimeSpan shift = default, bool reboot = false)
        {
            // Crash has already played a session and killed the host; another stay here would
            // count seconds that were not played.
            if (!hasCrashed)
                Stay();
            game.Restart(meanwhile: () =>
            {
                Clock.Shift(shift);
                Clock.Advance(Away);
                if (reboot)
                    Clock.Reboot();
            });
            (Absences, hasCrashed) = (Absences + 1, false);
            game.Host.Step();
            return this;
        }

        private void Stay()
        {
            game.Wait(Session);
            played += Session;
        }
    }
}
