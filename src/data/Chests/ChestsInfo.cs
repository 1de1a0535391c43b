/*
 * Keeps chests and reward cards in separate lists, and hands each out as a sequence over the list
 * itself.
 */
using Brimlock.Helpers.Singletons;

namespace Data.Chests;

/// <summary>What the shop sells, in display order.</summary>
public sealed class ChestsInfo : SingletonAsset<ChestsInfo>
{
    public List<ChestInfo> chests = [];
    public List<ChestCardInfo> chestCards = [];

    public IEnumerable<ChestInfo> Chests => chests;

    public IEnumerable<ChestCardInfo> ChestCards => chestCards;
}
