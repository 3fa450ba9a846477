namespace Tolvaran.Foundation;

// Components without behaviour, which a scene under development may carry.

public sealed class LogHandler : Component
{
    public int scrollBarWidth = 20;
}

public sealed class Test : Component
{
    public Picture? _image;
}

public sealed class ScreenshotHelper : Component;

public sealed class FacebookSdkHandler : Component;
