namespace Tests;

/// <summary>Tests that keep the machine's cores busy for long, which must not share them with others.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WholeMachine
{
    public const string Name = "Whole machine";
}
