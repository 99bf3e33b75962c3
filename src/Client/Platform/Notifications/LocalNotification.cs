namespace Cardlume.Platform;

/// <summary>A local notification: its texts, icons, colour and the local time it fires at.</summary>
public sealed record LocalNotification(string Title, string Text, string SmallIcon, string LargeIcon, Color Color, DateTime FireTime);
