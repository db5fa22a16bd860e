using System.Collections;

namespace VarnokLib.Serialization;

/// <summary>A row type that can judge whether a new page may replace the old one.</summary>
public interface IValidatableDef
{
    bool Validate(IList oldPage, IList newPage, IGameDefinitions newDefs, out string? error);
}
