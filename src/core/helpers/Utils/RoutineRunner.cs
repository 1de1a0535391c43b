using Brimlock.Helpers.Singletons;

namespace Brimlock.Helpers.Utils;

/// <summary>Runs routines for objects that are not in a scene.</summary>
public sealed class RoutineRunner : SingletonBehaviour<RoutineRunner>
{
    public static Routine Run(IEnumerator<Pause> routine) => Instance.Play(routine);
}
