/*
 * Activation adds to the saved token entry under the target's TypeName, so boosts with the same
 * TypeName share one count.
 */
using Engine.Rendering;

namespace Core.Boosts;

/// <summary>Grants tokens of another boost.</summary>
public sealed class TokensBoost : Boost
{
    public required Boost boost;

    public int count;

    public override Sprite? Icon => boost.Icon;

    public override void Activate() => BoostsSlot.Current.Tokens[boost.TypeName, createIfNotExist: true].Add(count);
}
