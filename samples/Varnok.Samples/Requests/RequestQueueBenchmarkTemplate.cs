/*
 * Puts a log view on a page and adds the benchmark, which needs no button because its own Start
 * begins the replay.
 */
using Tessel.Scenes;
using Varnok.Samples.Look;

namespace Varnok.Samples.Requests;

/// <summary>Builds the scene of the request benchmark.</summary>
internal static class RequestQueueBenchmarkTemplate
{
    public static void Build()
    {
        LogView.AddTo(Plain.CreatePage("Request benchmark", "Replays the data folder’s recorded requests ten times."));
        new SceneObject(nameof(RequestQueueBenchmark)).Add<RequestQueueBenchmark>();
    }
}
