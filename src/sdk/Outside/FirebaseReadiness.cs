/*
 * Tells the outcome of IFirebaseClient.CheckDependenciesAsync, which arrives through its task.
 */
namespace Brimlock.Outside;

public enum FirebaseReadiness
{
    Available,
    Unavailable,
}
