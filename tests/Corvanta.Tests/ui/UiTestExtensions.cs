/*
 * Shorthand that fetches a component's RectTransform through Require, for tests.
 */
using Corvanta.Platform.Ui;

namespace Corvanta.Tests.Ui;

internal static class UiTestExtensions
{
    public static RectTransform RectTransform(this Component component) => component.Require<RectTransform>();
}
