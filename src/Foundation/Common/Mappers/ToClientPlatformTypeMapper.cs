/*
 * Translates the configured platform into the shared module's type; anything but iPhone and
 * Android becomes Undefined instead of failing.
 */
using Essentials.Utils;
using Foundation.BuildSetup.Environment;
using SharedModule.Enums.Authorization;

namespace Foundation.Common.Mappers;

public static class ToClientPlatformTypeMapper
{
    public static ClientPlatformType Map(ClientPlatformConfiguration source) => source.Platform switch
    {
        RuntimePlatform.IPhone => ClientPlatformType.IOS,
        RuntimePlatform.Android => ClientPlatformType.Android,
        _ => ClientPlatformType.Undefined,
    };
}
