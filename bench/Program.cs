using Bench;
using Bench.Durability;
using Bench.Pace;
using Bench.Picture;
using Bench.Speed;

// The speed suite starts this program again, for the windows that it has to see from the inside.
if (args is [EmptyWindow.Mode])
    return EmptyWindow.Run();
if (args is [EmptyWindow.PacedMode, var size])
    return EmptyWindow.RunPaced(size);
if (args is [ObservedGame.Mode, .. var options])
    return ObservedGame.Run(options);
if (args is [PictureCheck.Mode, .. var checkOptions])
    return PictureCheck.Run(checkOptions);

// bench.sh passes the published game, so that what is measured is what a player runs.
var game = args[0];
var suites = new OrderedDictionary<string, Action<Report>>
{
    ["speed"] = report => SpeedSuite.Run(game, report),
    ["durability"] = report => DurabilitySuite.Run(game, report),
    ["pace"] = PaceSuite.Run,
};

var chosen = args.Length > 1 ? args[1..] : [.. suites.Keys];
if (chosen.FirstOrDefault(name => !suites.ContainsKey(name)) is { } unknown)
{
    Console.Error.WriteLine($"There is no suite \"{unknown}\". Choose from: {string.Join(", ", suites.Keys)}.");
    return 2;
}

var report = new Report(Console.Out);
foreach (var name in chosen)
    suites[name](report);
foreach (var shortfall in report.Shortfalls)
    Console.WriteLine($"short of its goal: {shortfall}");
foreach (var miss in report.Misses)
    Console.Error.WriteLine($"missed: {miss}");
return report.Misses.Count == 0 ? 0 : 1;
