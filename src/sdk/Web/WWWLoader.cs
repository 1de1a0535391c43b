using Engine.Net;

namespace Brimlock.Web;

/// <summary>Carries out HTTP requests on an object that outlives the scenes.</summary>
public sealed class WWWLoader : SceneComponent
{
    /// <summary>Posts the form when there is one; gets the link otherwise.</summary>
    public static void Load(
        string link, float breakTime, Action<WWWLoaderResult>? callback, IReadOnlyDictionary<string, string>? postData = null)
    {
        var loader = PerRun<Shared>.Value.instance ??= KeptObject.With<WWWLoader>();
        loader.Play(Loading(link, breakTime, callback, postData));
    }

    private static IEnumerator<Pause> Loading(
        string link, float breakTime, Action<WWWLoaderResult>? callback, IReadOnlyDictionary<string, string>? postData)
    {
        var request = postData == null ? Http.GetAsync(link, (int)breakTime) : Http.PostAsync(link, postData, (int)breakTime);
        yield return Pause.Until(() => request.IsCompleted);

        var reply = request.Result;
        callback?.Invoke(reply.IsSuccess ? new(WWWLoaderResultStatus.Success, reply.Text) : new(WWWLoaderResultStatus.Fail, ""));
    }

    private sealed class Shared
    {
        public WWWLoader? instance;
    }
}
