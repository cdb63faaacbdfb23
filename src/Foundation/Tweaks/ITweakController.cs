using Essentials.Interfaces;

namespace Foundation.Tweaks;

/// <summary>The debug panel and its cheats. Initialising it does nothing unless the environment has cheats switched on.</summary>
public interface ITweakController : IInitializable;
