@echo off
rem Starts Crease from wherever this folder was unpacked.
"%~dp0lib\Crease.exe" %*
