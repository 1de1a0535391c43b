/*
 * Looks a boost up by name and narrows it to the class asked for; one of another class counts as
 * not found.
 */
using System.Diagnostics.CodeAnalysis;
using Core.Utilities;

namespace Core.Boosts;

/// <summary>Every boost asset, by name.</summary>
public sealed class Boosts : AssetsAggregator<Boosts, Boost>
{
    public bool TryGet<T>(string? boostName, [NotNullWhen(true)] out T? boost) where T : Boost
    {
        boost = base.TryGet(boostName, out var asset) ? asset as T : null;
        return boost != null;
    }
}
