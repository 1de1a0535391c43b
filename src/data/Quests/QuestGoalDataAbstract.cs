namespace Data.Quests;

/// <summary>Something that an order asks for.</summary>
public abstract class QuestGoalDataAbstract
{
    /// <summary>The text key of what is asked for.</summary>
    public abstract string Name { get; }

    /// <summary>The key of the goal's condition in the saved order; it changes whenever the goal does.</summary>
    public abstract string Id { get; }

    /// <summary>A condition that counts from now on.</summary>
    public abstract ConditionAbstract GenerateCondition();

    /// <summary>Makes a condition follow the live counters, as a loaded one must again.</summary>
    public abstract void SubscribeCondition(ConditionAbstract condition);

    public abstract IEnumerable<string> GetConditionDescription();

    public override string ToString() => $"{Name}:{string.Join('+', GetConditionDescription())}";
}
