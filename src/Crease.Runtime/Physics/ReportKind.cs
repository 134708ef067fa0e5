/*
 * Tells whether a physics report marks a contact's start or a trigger overlap's start or end.
 */
namespace Crease.Runtime.Physics;

internal enum ReportKind { CollisionEnter, TriggerEnter, TriggerExit }
