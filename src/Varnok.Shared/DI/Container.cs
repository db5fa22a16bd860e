using TesselDI.Providers;

namespace TesselDI;

/// <summary>A registry of services by type and optional name, which also fills marked dependency fields.</summary>
/// <remarks>
/// A lookup never throws: a missing or failing registration yields null and a message on <see cref="OnErrorLog"/>.
/// A container takes no lock, so it belongs to one thread at a time.
/// </remarks>
public sealed class Container
{
    private const string ResolveFailure = "Cannot resolve dependency for type ";

    // A type's fields never change and the cache is thread-safe, so short-lived containers need not search again.
    private static readonly TypesCache _typesCache = new();

    private readonly Dictionary<ContainerKey, IProviderWrapper> _providers = [];

    /// <summary>Raised with the text of a failed lookup.</summary>
    public event Action<string> OnErrorLog = delegate { };

    /// <summary>Raised when an object's <see cref="IDependent.OnInjected"/> throws.</summary>
    public event Action<Exception> OnInjectedException = delegate { };

    /// <summary>Where a key that this container lacks is looked up.</summary>
    public Container? ParentContainer { get; set; }

    /// <summary>Keeps a missing registration off <see cref="OnErrorLog"/>.</summary>
    public bool IgnoreResolveErrors { get; set; }

    /// <summary>Every lookup makes and injects a new object.</summary>
    public Container RegisterType<T>(string? name = null) where T : new() => RegisterType<T, T>(name);

    /// <inheritdoc cref="RegisterType{T}"/>
    public Container RegisterType<TKey, T>(string? name = null) where T : TKey, new() =>
        RegisterProvider<TKey, T>(new ActivatorObjectProvider<T>(), name);

    /// <summary>The first lookup makes and injects the object that all lookups get.</summary>
    public Container RegisterSingleton<T>(string? name = null) where T : new() => RegisterSingleton<T, T>(name);

    /// <inheritdoc cref="RegisterSingleton{T}"/>
    public Container RegisterSingleton<TKey, T>(string? name = null) where T : TKey, new() =>
        RegisterProvider<TKey, T>(new SingletonProvider<T>(), name);

    /// <summary>Every lookup gets this object, which is not injected.</summary>
    public Container RegisterInstance<T>(T instance, string? name = null) => RegisterInstance<T, T>(instance, name);

    /// <inheritdoc cref="RegisterInstance{T}"/>
    public Container RegisterInstance<TKey, T>(T instance, string? name = null) where T : TKey =>
        RegisterProvider<TKey, T>(new InstanceProvider<T>(instance), name);

    /// <summary>Every lookup calls the factory, whose result is not injected.</summary>
    public Container RegisterCustom<T>(Func<T?> factory, string? name = null) => RegisterCustom<T, T>(factory, name);

    /// <inheritdoc cref="RegisterCustom{T}"/>
    public Container RegisterCustom<TKey, T>(Func<T?> factory, string? name = null) where T : TKey =>
        RegisterProvider<TKey, T>(new CustomProvider<T>(factory), name);

    /// <inheritdoc cref="RegisterCustom{T}"/>
    public Container RegisterCustom(Type type, Func<object?> factory) =>
        RegisterTypeProvider(type, new CustomProviderNonGeneric(factory));

    /// <summary>Lookups call the factory until it returns an object, which all later lookups get.</summary>
    public Container RegisterCustomSingleton<T>(Func<T?> factory, string? name = null) where T : class =>
        RegisterProvider(new CustomProviderSingleton<T>(factory), name);

    public Container RegisterProvider<T>(IObjectProvider<T> provider, string? name = null) =>
        RegisterProvider<T, T>(provider, name);

    public Container RegisterProvider<TKey, T>(IObjectProvider<T> provider, string? name = null) where T : TKey =>
        RegisterTypeProvider(typeof(TKey), new ProviderWrapper<T>(provider), name);

    /// <summary>Stores the provider, replacing any earlier one of the same type and name.</summary>
    public Container RegisterTypeProvider(Type type, IProviderWrapper provider, string? name = null)
    {
        _providers[new ContainerKey(type, name)] = provider;
        return this;
    }

    /// <summary>Stores the provider under the type and each of its base classes but <see cref="object"/>.</summary>
    public Container RegisterTypeProviderWithInheritance(Type type, IProviderWrapper provider, string? name = null)
    {
        RegisterTypeProvider(type, provider, name);
        for (var parent = type.BaseType; parent is not null && parent != typeof(object); parent = parent.BaseType)
            RegisterTypeProvider(parent, provider, name);
        return this;
    }

    /// <summary>Whether this container itself holds the key; the parent is not asked.</summary>
    public bool IsRegistred<T>(string? name = null) => _providers.ContainsKey(new ContainerKey(typeof(T), name));

    public bool Unregister<T>(string? name = null) => Unregister(typeof(T), name);

    public bool Unregister(Type type, string? name = null) => _providers.Remove(new ContainerKey(type, name));

    public T? Resolve<T>(string? name = null) => Resolve(typeof(T), name) is { } result ? (T)result : default;

    public object? Resolve(Type type, string? name = null)
    {
        if (_providers.TryGetValue(new ContainerKey(type, name), out var provider))
        {
            try
            {
                return provider.GetObject(this);
            }
            catch (Exception exception)
            {
                OnErrorLog($"{ResolveFailure}{type.Name} {exception.Message}\n{exception.StackTrace}");
                return null;
            }
        }

        if (ParentContainer is not null)
            return ParentContainer.Resolve(type, name);
        if (!IgnoreResolveErrors)
            OnErrorLog(ResolveFailure + type.FullName);
        return null;
    }

    /// <summary>Injects the fields visible from <typeparamref name="T"/>, not those of the run-time class.</summary>
    public void BuildUp<T>(T target) => BuildUp(typeof(T), target!);

    /// <summary>Fills the dependency fields that the type sees, then tells an <see cref="IDependent"/>.</summary>
    public void BuildUp(Type type, object target)
    {
        foreach (var (field, attribute) in _typesCache.GetFromCache(type).Dependencies)
        {
            try
            {
                field.SetValue(target, Resolve(field.FieldType, attribute.Name));
            }
            catch (ContainerException exception)
            {
                throw new ContainerException(
                    $"Can't resolve property \"{field.Name}\" of class \"{type.FullName}\"", exception);
            }
        }

        try
        {
            (target as IDependent)?.OnInjected();
        }
        catch (Exception exception)
        {
            OnInjectedException(exception);
            throw;
        }
    }

    /// <summary>Finds the dependency fields of these types ahead of their first injection.</summary>
    public void PrepareCache(Type[] types)
    {
        foreach (var type in types)
            _typesCache.GetFromCache(type);
    }
}
