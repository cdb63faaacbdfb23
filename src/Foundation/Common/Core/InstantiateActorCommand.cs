/*
 * Creates actors by resolving them from the container. The overloads with a parent end in the one
 * that takes a Node, which resolves the actor first and attaches it afterwards.
 */
using Microsoft.Extensions.DependencyInjection;
using Tessaven.Platform.Scene;

namespace Foundation.Common.Core;

/// <summary>Makes a new actor from its template, which is a transient binding: by its type, or by type and id.</summary>
public interface IInstantiateActorCommand
{
    TActor Execute<TActor>(string? instanceId = null) where TActor : IActor;
    TActor Execute<TActor>(IActor parent, bool worldPositionStays, string? instanceId = null) where TActor : IActor;
    TActor Execute<TActor>(Node parent, bool worldPositionStays, string? instanceId = null) where TActor : IActor;
}

public sealed class InstantiateActorCommand(IServiceProvider container) : IInstantiateActorCommand
{
    /// <summary>
    /// Null picks the plain binding and any other id the binding keyed with it; a missing binding
    /// throws InvalidOperationException.
    /// </summary>
    public TActor Execute<TActor>(string? instanceId = null) where TActor : IActor =>
        instanceId is null ? container.GetRequiredService<TActor>() : container.GetRequiredKeyedService<TActor>(instanceId);

    /// <summary>
    /// Attaches to the parent's Transform, which an actor may override to be another node than
    /// itself.
    /// </summary>
    public TActor Execute<TActor>(IActor parent, bool worldPositionStays, string? instanceId = null) where TActor : IActor =>
        Execute<TActor>(parent.Transform, worldPositionStays, instanceId);

    public TActor Execute<TActor>(Node parent, bool worldPositionStays, string? instanceId = null) where TActor : IActor
    {
        var actor = Execute<TActor>(instanceId);
        // The parent is set only now, so an actor's constructor cannot rely on having one.
        actor.SetParent(parent, worldPositionStays);
        return actor;
    }
}
