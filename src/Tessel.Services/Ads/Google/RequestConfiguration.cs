/*
 * Holds the application-wide request settings as an immutable record, filled in through a builder
 * whose setters return it for chaining.
 */
namespace Tessel.Services.Ads.Google;

/// <summary>What holds for every request of the application.</summary>
public sealed record RequestConfiguration(
    TagForChildDirectedTreatment ChildDirectedTreatment, IReadOnlyList<string> TestDeviceIds)
{
    /// <summary>Puts a configuration together.</summary>
    public sealed class Builder
    {
        /// <summary>
        /// Left unset, this is Unspecified, the enum's zero value.
        /// </summary>
        private TagForChildDirectedTreatment _childDirectedTreatment;
        private IReadOnlyList<string> _testDeviceIds = [];

        public Builder SetTagForChildDirectedTreatment(TagForChildDirectedTreatment treatment)
        {
            _childDirectedTreatment = treatment;
            return this;
        }

        public Builder SetTestDeviceIds(IEnumerable<string> deviceIds)
        {
            // Copied at once, so later changes to the caller's collection have no effect.
            _testDeviceIds = [.. deviceIds];
            return this;
        }

        public RequestConfiguration build() => new(_childDirectedTreatment, _testDeviceIds);
    }
}
