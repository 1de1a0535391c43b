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
        // The query may hold a key, so only the path is named.
        if (!reply.IsSuccess)
            Log.Info($"{nameof(WWWLoader)}: the request of {PathOf(link)} failed: {reply.Error}");
        callback?.Invoke(reply.IsSuccess ? new(WWWLoaderResultStatus.Success, reply.Text) : new(WWWLoaderResultStatus.Fail, ""));
    }

    private static string PathOf(string link) => Uri.TryCreate(link, UriKind.Absolute, out var uri) ? uri.AbsolutePath : "";

    private sealed class Shared
    {
        public WWWLoader? instance;
    }
}
