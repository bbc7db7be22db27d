/*
 * Checks that asking for an authored asset by an unbound name returns null and reports an error
 * quoting that name.
 */
using Korvel.Core.Extensions;

namespace Korvel.Tests.Core.Extensions;

public class AuthoredAssetsExtensionsTests : EngineTest
{
    [Fact]
    public void An_unbound_name_gives_no_asset_and_says_which_name()
    {
        Assert.Null(AuthoredAssetsExtensions.GetAuthoredAssetInstance<AuthoredAsset>("no such binding"));
        ExpectError("'no such binding'");
    }
}
