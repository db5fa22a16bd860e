namespace ServerShared;

/// <summary>A source of one event per frame.</summary>
public interface IUpdateProvider
{
    event Action OnUpdate;
}
