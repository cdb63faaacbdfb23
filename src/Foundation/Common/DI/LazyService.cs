using Microsoft.Extensions.DependencyInjection;

namespace Foundation.Common.DI;

/// <summary>What the container hands out for <see cref="Lazy{T}"/>, so that two services may depend on each other.</summary>
internal sealed class LazyService<T>(IServiceProvider services)
    : Lazy<T>(services.GetRequiredService<T>, LazyThreadSafetyMode.PublicationOnly) where T : notnull;
