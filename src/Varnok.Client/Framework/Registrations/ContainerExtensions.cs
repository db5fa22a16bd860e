using Tessel.Scenes;
using TesselDI.Providers;
using TesselDI.Sources.Providers;

namespace TesselDI;

/// <summary>Registrations of services that are scene components or data assets.</summary>
/// <remarks>A form with two type parameters is looked up by the first and finds or makes the second.</remarks>
public static class ContainerExtensions
{
    /// <inheritdoc cref="TesselSingletonProvider{T}"/>
    public static Container RegisterTesselSingleton<T>(
        this Container container, string? name = null, bool persistent = false) where T : Component, new() =>
        container.RegisterTesselSingleton<T, T>(name, persistent);

    /// <inheritdoc cref="TesselSingletonProvider{T}"/>
    public static Container RegisterTesselSingleton<TKey, T>(
        this Container container, string? name = null, bool persistent = false) where T : Component, TKey, new() =>
        container.RegisterProvider<TKey, T>(new TesselSingletonProvider<T>(persistent), name);

    /// <inheritdoc cref="TesselSingletonProviderLazyOrNot{T}"/>
    public static Container RegisterTesselSingletonLazyOrNot<T>(
        this Container container, string? name = null, bool persistent = false, bool lazyInit = true,
        string? fullPath = null) where T : Component, new() =>
        container.RegisterTesselSingletonLazyOrNot<T, T>(name, persistent, lazyInit, fullPath);

    /// <inheritdoc cref="TesselSingletonProviderLazyOrNot{T}"/>
    public static Container RegisterTesselSingletonLazyOrNot<TKey, T>(
        this Container container, string? name = null, bool persistent = false, bool lazyInit = true,
        string? fullPath = null) where T : Component, TKey, new() =>
        container.RegisterProvider<TKey, T>(
            new TesselSingletonProviderLazyOrNot<T>(persistent, lazyInit, fullPath), name);

    /// <inheritdoc cref="TesselAssetProvider{T}"/>
    public static Container RegisterTesselAsset<T>(this Container container, string? name = null)
        where T : DataAsset, new() =>
        container.RegisterProvider(new TesselAssetProvider<T>(), name);

    /// <inheritdoc cref="TesselAssetProviderLazyOrNot{T}"/>
    public static Container RegisterTesselAssetLazyOrNot<T>(
        this Container container, bool lazyInit, string? fullPath = null) where T : DataAsset, new() =>
        container.RegisterTesselAssetLazyOrNot<T>(name: null, lazyInit, fullPath);

    /// <inheritdoc cref="TesselAssetProviderLazyOrNot{T}"/>
    public static Container RegisterTesselAssetLazyOrNot<T>(
        this Container container, string? name, bool lazyInit, string? fullPath = null) where T : DataAsset, new() =>
        container.RegisterProvider(new TesselAssetProviderLazyOrNot<T>(lazyInit, fullPath), name);

    /// <inheritdoc cref="TesselScenePathProvider{T}"/>
    public static Container RegisterSceneObject<T>(this Container container, string path, string? name = null)
        where T : class =>
        container.RegisterProvider(new TesselScenePathProvider<T>(path), name);

    /// <inheritdoc cref="TesselResourceProvider{T}"/>
    public static Container RegisterTesselResource<T>(
        this Container container, string resourcePath, string? name = null) where T : class =>
        container.RegisterTesselResource<T, T>(resourcePath, name);

    /// <inheritdoc cref="TesselResourceProvider{T}"/>
    public static Container RegisterTesselResource<TKey, T>(
        this Container container, string resourcePath, string? name = null) where T : class, TKey =>
        container.RegisterProvider<TKey, T>(new TesselResourceProvider<T>(resourcePath), name);

    /// <inheritdoc cref="TesselSearchByTagProvider{T}"/>
    public static Container RegisterTesselTag<T>(this Container container, string tag, string? name = null)
        where T : class =>
        container.RegisterTesselTag<T, T>(tag, name);

    /// <inheritdoc cref="TesselSearchByTagProvider{T}"/>
    public static Container RegisterTesselTag<TKey, T>(this Container container, string tag, string? name = null)
        where T : class, TKey =>
        container.RegisterProvider<TKey, T>(new TesselSearchByTagProvider<T>(tag), name);

    /// <inheritdoc cref="TesselSearchByTypeProvider{T}"/>
    public static Container RegisterTesselType<T>(this Container container, string? name = null) where T : class =>
        container.RegisterTesselType<T, T>(name);

    /// <inheritdoc cref="TesselSearchByTypeProvider{T}"/>
    public static Container RegisterTesselType<TKey, T>(this Container container, string? name = null)
        where T : class, TKey =>
        container.RegisterProvider<TKey, T>(new TesselSearchByTypeProvider<T>(), name);
}
