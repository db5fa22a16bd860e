using MessagePack;

namespace S;

/// <summary>Draws a random number. It has an id, but the game neither issues nor dispatches it.</summary>
[MessagePackObject]
public class RandomModule_Random;
