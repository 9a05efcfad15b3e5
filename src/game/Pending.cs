// PENDING
namespace Grumbleton.Combat
{
    /// <summary>
    /// A global using directive does not compile when its namespace does not exist. One empty type
    /// in each namespace is enough to make the imported names resolve.
    /// </summary>
    public static class PendingCombat { }
}

namespace Grumbleton.Engine
{
    public static class PendingEngine { }
}

namespace Grumbleton.Foundation
{
    public static class PendingFoundation { }
}

namespace Grumbleton.Level
{
    public static class PendingLevel { }
}

namespace Grumbleton.Meta
{
    public static class PendingMeta { }
}

namespace Grumbleton.RunScreens
{
    public static class PendingRunScreens { }
}

namespace Grumbleton.Services
{
    public static class PendingServices { }
}

namespace Grumbleton.UIFramework
{
    public static class PendingUIFramework { }
}
