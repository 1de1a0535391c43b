namespace Data.Balance;

/// <summary>Maps a level to a number.</summary>
public interface IProgression<out T>
{
    T this[int index] { get; }
}
