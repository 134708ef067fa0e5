using System.Text.Json.Serialization;

namespace Crease.Runtime.Services.Notifications;

/// <summary>The stored form of the reminder schedule, made at build time: the first read and write at start-up need no reflection.</summary>
[JsonSerializable(typeof(List<ScheduledReminder>))]
[JsonSourceGenerationOptions(WriteIndented = true)]
sealed partial class ReminderJson : JsonSerializerContext;
