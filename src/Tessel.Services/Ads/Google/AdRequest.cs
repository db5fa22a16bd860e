/*
 * Carries the keywords of one load, gathered by the builder, and joins them with the
 * application-wide child setting.
 */
namespace Tessel.Services.Ads.Google;

/// <summary>The wishes that go with one load.</summary>
public sealed class AdRequest
{
    private readonly IReadOnlyList<string> _keywords;

    private AdRequest(IReadOnlyList<string> keywords) => _keywords = keywords;

    /// <summary>
    /// Worked out on each read, so a configuration set after Build still counts.
    /// </summary>
    internal AdTargeting Targeting =>
        new(_keywords, NetworkState.Current.Configuration.ChildDirectedTreatment == TagForChildDirectedTreatment.True);

    /// <summary>Puts a request together.</summary>
    public sealed class Builder
    {
        private readonly List<string> _keywords = [];

        public Builder AddKeyword(string keyword)
        {
            _keywords.Add(keyword);
            return this;
        }

        /// <summary>
        /// Copies the list, so later additions to the builder leave this request alone.
        /// </summary>
        public AdRequest Build() => new([.. _keywords]);
    }
}
