namespace KivAPIConnector;

/// <summary>A bare component that outlives scenes, made on first use.</summary>
public sealed class TolvaranApi : Component
{
    public static TolvaranApi Instance
    {
        get
        {
            if (field is null or { IsDestroyed: true })
            {
                var node = new Node("TolvaranApi");
                node.KeepAcrossScenes();
                field = node.Attach(new TolvaranApi());
                Log.Info(new string('-', 83));
            }

            return field;
        }
    }
}
