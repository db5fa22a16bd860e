using MessagePack;

namespace Varnok.Shared.Serialization;

/// <summary>Holds the formatters generated at compile time, nested by the namespace of their record.</summary>
[GeneratedMessagePackResolver]
internal sealed partial class RecordFormatters;
