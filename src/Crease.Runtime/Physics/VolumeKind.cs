/*
 * Names the volume shape a collider gives through Kind, as SphereCollider does.
 */
namespace Crease.Runtime.Physics;

internal enum VolumeKind { Box, Sphere, Capsule }
