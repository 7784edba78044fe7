namespace PackedLunch.Platform.Services;

/// <summary>Answers whether a network is available; cheap enough to ask every frame.</summary>
public interface IReachability
{
    NetworkReachability Current { get; }
}
